/*
 * Mixes four overlapping square-wave notes and a closing bell into one buffer, without reverb.
 */
using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>The event's collectible taken: a quick four-note climb in a toy-like square voice, crowned by a faint high bell.</summary>
public sealed class EventItemClip : IClipRecipe
{
    private static readonly string[] Climb = ["G5", "B5", "D6", "G6"];
    private const double NoteSpacing = 0.055;

    public string Name => "EventItem";

    public SampleBuffer Render()
    {
        var clip = SampleBuffer.OfSeconds(0.75);
        for (var n = 0; n < Climb.Length; n++)
        {
            // Only the final note, at 0.165 s, gets the long envelope and the 0.3 s hold; the
            // others stay short to keep the climb crisp.
            var last = n == Climb.Length - 1;
            var frequency = Pitch.Frequency(Climb[n]);
            var envelope = Adsr.Struck(0.003, last ? 0.45 : 0.12, last ? 0.15 : 0.04);
            var note = GlideTone.Render(Waveform.Square, frequency, frequency, 1, last ? 0.3 : 0.06, envelope, 3500);
            clip.Mix(note, n * NoteSpacing, 0.6);
        }

        // The bell enters one step later, at 4 * 0.055 = 0.22 s, while G6 is still held.
        clip.Mix(Bell.Strike(Pitch.Frequency("G7"), 0.45, 0.2), Climb.Length * NoteSpacing, 0.35);
        return clip;
    }
}
