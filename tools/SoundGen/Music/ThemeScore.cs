/*
 * Turns two compact text tables into timed events for MainThemeClip. Melody and Chords each walk
 * their own table bar by bar and convert its entries to a start and length in eighths, counted
 * from the beginning of the loop. Pitch turns melody names into MIDI numbers, while chord names
 * are looked up in Segment.
 */
using System.Globalization;
using SoundGen.Synthesis;

namespace SoundGen.Music;

/// <summary>
/// The notes of the main theme: sixteen bars of 4/4 in C major, an eight-bar verse and an eight-bar answer
/// that ends on G so the loop falls back into its first bar.
/// </summary>
public static class ThemeScore
{
    public const int EighthsPerBar = 8;

    /// <summary>Bars separated by '|'; chords sharing a bar split it evenly.</summary>
    private const string Progression = "C | Am | F | G | C | Am | F G | C | F | G | Em | Am | F | G | Dm | G";

    /// <summary>One entry per bar: note and length in eighths, "r" for a rest.</summary>
    private static readonly string[] MelodyBars =
    [
        "E5:2 D5:1 E5:1 G5:2 E5:2",
        "A5:3 G5:1 E5:2 C5:2",
        "F5:2 A5:2 G5:2 F5:2",
        "D5:2 E5:1 D5:1 B4:4",
        "E5:2 D5:1 E5:1 G5:2 C6:2",
        "C6:3 B5:1 A5:2 E5:2",
        "F5:2 A5:2 G5:2 B5:2",
        "C6:6 r:2",
        "A5:2 C6:2 A5:2 F5:2",
        "G5:2 B5:2 D6:2 B5:2",
        "G5:3 E5:1 B4:2 E5:2",
        "A5:4 G5:2 E5:2",
        "F5:2 E5:1 F5:1 A5:2 C6:2",
        "B5:2 A5:1 B5:1 D6:4",
        "D6:2 C6:2 A5:2 F5:2",
        "G5:3 F5:1 D5:2 B4:2",
    ];

    /// <summary>
    /// Render takes the loop length from this count of melody bars, so Progression needs as many
    /// bars: a seventeenth chord bar would wrap round onto the first.
    /// </summary>
    public static int Bars => MelodyBars.Length;

    public static IReadOnlyList<ScoreNote> Melody()
    {
        var notes = new List<ScoreNote>();
        for (var bar = 0; bar < MelodyBars.Length; bar++)
        {
            var position = bar * EighthsPerBar;
            foreach (var token in MelodyBars[bar].Split(' '))
            {
                var parts = token.Split(':');
                var length = int.Parse(parts[1], CultureInfo.InvariantCulture);
                if (parts[0] != "r")
                {
                    notes.Add(new ScoreNote(position, length, Pitch.Midi(parts[0])));
                }

                // Rests advance the position too. In the second bar the notes start at 8, 11, 12
                // and 14, and the position ends at 16, as the check below requires.
                position += length;
            }

            if (position != (bar + 1) * EighthsPerBar)
            {
                throw new InvalidOperationException($"Melody bar {bar + 1} does not fill the bar.");
            }
        }

        return notes;
    }

    public static IReadOnlyList<ChordSegment> Chords()
    {
        var segments = new List<ChordSegment>();
        var bars = Progression.Split('|', StringSplitOptions.TrimEntries);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var names = bars[bar].Split(' ');
            // The seventh bar, F G, yields two chords of four eighths at 48 and 52. The division
            // drops any remainder, so the number of chords should divide eight.
            var length = EighthsPerBar / names.Length;
            for (var c = 0; c < names.Length; c++)
            {
                segments.Add(Segment(names[c], bar * EighthsPerBar + c * length, length));
            }
        }

        return segments;
    }

    /// <summary>
    /// The voicings all lie between B3 and A4, so the pad moves little between chords. A new root
    /// also needs an entry in ChordSegment.Fifth, which throws for roots it does not know.
    /// </summary>
    private static ChordSegment Segment(string name, int start, int length) => name switch
    {
        "C" => new(start, length, "C3", ["C4", "E4", "G4"]),
        "Am" => new(start, length, "A2", ["C4", "E4", "A4"]),
        "F" => new(start, length, "F2", ["C4", "F4", "A4"]),
        "G" => new(start, length, "G2", ["B3", "D4", "G4"]),
        "Em" => new(start, length, "E2", ["B3", "E4", "G4"]),
        "Dm" => new(start, length, "D3", ["D4", "F4", "A4"]),
        _ => throw new InvalidOperationException($"Unknown chord {name}"),
    };
}
