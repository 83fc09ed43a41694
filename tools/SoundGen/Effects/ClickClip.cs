using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>A small dry switch click: a burst of bright noise and a high blip over a faint, quickly damped body.</summary>
public sealed class ClickClip : IClipRecipe
{
    public string Name => "Click";

    public SampleBuffer Render()
    {
        var clip = SampleBuffer.OfSeconds(0.11);
        clip.Mix(NoiseSweep.Render(4500, 4000, 3500, 0.5, 2.5, 0.005, Adsr.Struck(0.0008, 0.02, 0.02), new SeededRandom(3)), 0);
        clip.Mix(GlideTone.Render(Waveform.Sine, 2600, 2200, 0.03, 0.01, Adsr.Struck(0.0008, 0.03, 0.03)), 0, 0.5);
        clip.Mix(GlideTone.Render(Waveform.Sine, 1250, 1200, 0.05, 0.09, Adsr.Struck(0.001, 0.12, 0.03)), 0, 0.15);
        return clip;
    }
}
