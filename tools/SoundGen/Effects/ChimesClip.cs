using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>Wind chimes: a handful of long-ringing metal tubes struck one after another in a loose order.</summary>
public sealed class ChimesClip : IClipRecipe
{
    private static readonly string[] Tubes = ["D6", "F#6", "A6", "B6", "D7", "A6"];

    public string Name => "Chimes";

    public SampleBuffer Render()
    {
        var random = new SeededRandom(2);
        var clip = SampleBuffer.OfSeconds(1.5);
        for (var n = 0; n < Tubes.Length; n++)
        {
            var start = n * 0.1 + random.NextRange(0, 0.05);
            clip.Mix(Bell.Strike(Pitch.Frequency(Tubes[n]), 0.85, 0.9), start, 0.7 - 0.06 * n);
        }

        return Tail.FadeOut(clip, 0.2);
    }
}
