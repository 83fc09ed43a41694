namespace Platform.Audio;

/// <summary>A sound that sources can play: its name, its length in seconds and the file it comes from.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, string filePath)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
        FilePath = filePath;
    }

    public string Name { get; }

    public float Length { get; }

    public string FilePath { get; }

    public override string ToString() => Name;
}
