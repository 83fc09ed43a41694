namespace DorizoObjects.Desktop.Rendering;

/// <summary>The characters the shipped languages need: Latin with Latin-1 and Latin Extended-A (Turkish), Cyrillic, and common punctuation.</summary>
internal static class FontCodepoints
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E),
        (0x00A0, 0x00FF),
        (0x0100, 0x017F),
        (0x0400, 0x0482),
        // 0483-0489 are combining marks that raylib cannot place, and U+0489 warns at every start.
        (0x048A, 0x04FF),
        (0x2010, 0x2027),
        (0x2030, 0x203A),
        (0x20AC, 0x20AC),
        (0x2122, 0x2122),
    ];

    public static int[] Shipped { get; } = Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();
}
