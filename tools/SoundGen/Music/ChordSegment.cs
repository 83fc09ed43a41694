namespace SoundGen.Music;

/// <summary>A chord held from <see cref="Start"/> for <see cref="Length"/> eighths, with its bass root and pad voicing.</summary>
public sealed record ChordSegment(int Start, int Length, string Root, IReadOnlyList<string> Voicing)
{
    public string Fifth => Root switch
    {
        "C3" => "G3",
        "A2" => "E3",
        "F2" => "C3",
        "G2" => "D3",
        "E2" => "B2",
        "D3" => "A3",
        _ => throw new InvalidOperationException($"No fifth known for {Root}"),
    };
}
