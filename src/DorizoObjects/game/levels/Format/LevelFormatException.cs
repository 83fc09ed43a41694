namespace _Game.Scripts.LevelSystem;

/// <summary>A level file that cannot be used, naming the file and the field at fault.</summary>
public sealed class LevelFormatException(string file, string field, string reason)
    : Exception($"Level file '{file}', field '{field}': {reason}")
{
    public string File { get; } = file;

    public string Field { get; } = field;

    public string Reason { get; } = reason;
}
