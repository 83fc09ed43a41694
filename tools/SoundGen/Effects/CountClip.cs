using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>A countdown tick: a hollow wood block, pitched so it cuts through the music without alarm.</summary>
public sealed class CountClip : IClipRecipe
{
    public string Name => "Count";

    public SampleBuffer Render()
    {
        var envelope = Adsr.Struck(0.001, 0.12, 0.05);
        var clip = SampleBuffer.OfSeconds(0.2);
        clip.Mix(GlideTone.Render(Waveform.Sine, 1100, 980, 0.04, 0.1, envelope), 0);
        clip.Mix(GlideTone.Render(Waveform.Sine, 2750, 2600, 0.03, 0.03, Adsr.Struck(0.001, 0.04, 0.02)), 0, 0.3);
        clip.Mix(NoiseSweep.Render(1800, 1800, 1800, 0.5, 3, 0.004, Adsr.Struck(0.0005, 0.01, 0.01), new SeededRandom(4)), 0, 0.5);
        return clip;
    }
}
