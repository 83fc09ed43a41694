/*
 * Layers a falling sine and a noise burst at time zero, then bells and a noise sweep from 0.12 s,
 * into one dry buffer that gets reverb and a closing fade.
 */
using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>A chest springs open: a wooden thump of the lid, then treasure glittering upward.</summary>
public sealed class ChestOpenClip : IClipRecipe
{
    private static readonly string[] Glitter = ["C6", "E6", "G6", "C7", "E7"];

    public string Name => "ChestOpen";

    public SampleBuffer Render()
    {
        // The fixed seed makes renders repeatable; both noise layers draw from it in turn, so
        // swapping them alters both.
        var random = new SeededRandom(15);
        var dry = SampleBuffer.OfSeconds(1.4);
        dry.Mix(GlideTone.Render(Waveform.Sine, 140, 70, 0.12, 0.05, Adsr.Struck(0.002, 0.25, 0.1)), 0, 0.9);
        dry.Mix(NoiseSweep.Render(700, 500, 300, 0.3, 1.5, 0.03, Adsr.Struck(0.001, 0.06, 0.04), random), 0, 0.8);
        for (var n = 0; n < Glitter.Length; n++)
        {
            dry.Mix(Bell.Strike(Pitch.Frequency(Glitter[n]), 0.85, 0.45), 0.12 + n * 0.06, 0.35);
        }

        dry.Mix(NoiseSweep.Render(3000, 9000, 8000, 0.4, 3, 0.4, new Adsr(0.15, 0.3, 0.5, 0.3), random), 0.12, 0.25);
        return Tail.FadeOut(EffectRunner.Blend(dry, new Reverb(0.7, 0.4), 0.35), 0.25);
    }
}
