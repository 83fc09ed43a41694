using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>A stamp flying in, a choice made: a smooth swish of air that rises and falls.</summary>
public sealed class WooshClip : IClipRecipe
{
    public string Name => "Woosh";

    public SampleBuffer Render()
    {
        var random = new SeededRandom(12);
        var body = NoiseSweep.Render(300, 2400, 500, 0.45, 1.4, 0.3, new Adsr(0.2, 0.25, 0.5, 0.25), random);
        var edge = NoiseSweep.Render(1200, 6000, 1500, 0.45, 2.5, 0.3, new Adsr(0.22, 0.2, 0.3, 0.2), random);
        var clip = SampleBuffer.OfSeconds(0.55);
        clip.Mix(body, 0);
        clip.Mix(edge, 0, 0.35);
        return clip;
    }
}
