using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>Something picked up: two quick bubble pops leaping upward, the second higher and softer.</summary>
public sealed class TakepClip : IClipRecipe
{
    public string Name => "Takep";

    public SampleBuffer Render()
    {
        var clip = SampleBuffer.OfSeconds(0.2);
        clip.Mix(GlideTone.Render(Waveform.Sine, 350, 1100, 0.05, 0.02, Adsr.Struck(0.002, 0.1, 0.05)), 0);
        clip.Mix(GlideTone.Render(Waveform.Sine, 520, 1650, 0.05, 0.02, Adsr.Struck(0.002, 0.1, 0.06)), 0.065, 0.6);
        return clip;
    }
}
