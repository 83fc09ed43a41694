/*
 * Parses a note name into a MIDI number from its letter, optional accidental and octave, then
 * converts that to hertz, doubling every twelve semitones.
 */
using System.Globalization;

namespace SoundGen.Synthesis;

/// <summary>Equal-tempered note names ("C5", "F#4", "Bb3") to frequencies, A4 = 440 Hz.</summary>
public static class Pitch
{
    /// <summary>
    /// A letter's index is its semitone above C, with spaces for the black keys: E is 4, F is 5.
    /// </summary>
    private const string Letters = "C D EF G A B";

    public static double Frequency(string note) => FromMidi(Midi(note));

    public static double FromMidi(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static int Midi(string note)
    {
        var semitone = Letters.IndexOf(note[0], StringComparison.Ordinal);
        if (semitone < 0 || note[0] == ' ')
        {
            throw new FormatException($"Not a note name: {note}");
        }

        var rest = note[1..];
        if (rest.StartsWith('#'))
        {
            semitone++;
            rest = rest[1..];
        }
        else if (rest.StartsWith('b'))
        {
            semitone--;
            rest = rest[1..];
        }

        var octave = int.Parse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        // C4 gives 60 and A4 gives 69; Cb4 gives 59, the same as B3.
        return (octave + 1) * 12 + semitone;
    }
}
