/*
 * Scatters sixteen bells that grow quieter and tend downward, then adds reverb and a fade.
 */
using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>A celebration opening: a tumbling cascade of bright twinkles from a major pentatonic, in a little room.</summary>
public sealed class SparkesClip : IClipRecipe
{
    private static readonly string[] Scale = ["C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7", "G7"];
    private const int Twinkles = 16;

    public string Name => "Sparkes";

    public SampleBuffer Render()
    {
        var random = new SeededRandom(10);
        var dry = SampleBuffer.OfSeconds(1.4);
        for (var n = 0; n < Twinkles; n++)
        {
            var progress = (double)n / Twinkles;
            // Steps are about 0.053 s and the jitter at most 0.04 s, so twinkles stay in order.
            var start = 0.85 * progress + random.NextRange(0, 0.04);
            // The ceiling drops one scale step every four twinkles, from index 8 to 5; the random
            // step then picks at or below it.
            var high = Scale.Length - 1 - (int)(progress * 4);
            var note = Scale[Math.Clamp(high - random.NextIndex(4), 0, Scale.Length - 1)];
            dry.Mix(Bell.Strike(Pitch.Frequency(note), 0.35, 0.4), start, 0.8 - 0.5 * progress);
        }

        return Tail.FadeOut(EffectRunner.Blend(dry, new Reverb(0.7, 0.4), 0.5), 0.25);
    }
}
