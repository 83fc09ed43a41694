using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>A wrong tap: a soft, low "uh-oh" falling a major third, muffled so it disappoints without scolding.</summary>
public sealed class NoClip : IClipRecipe
{
    public string Name => "No";

    public SampleBuffer Render()
    {
        var clip = SampleBuffer.OfSeconds(0.42);
        var first = Pitch.Frequency("D4");
        var second = Pitch.Frequency("Bb3");
        clip.Mix(GlideTone.Render(Waveform.Square, first, first, 1, 0.1, new Adsr(0.008, 0.1, 0.6, 0.04), 1100), 0);
        clip.Mix(GlideTone.Render(Waveform.Square, second, second * 0.97, 0.25, 0.16, new Adsr(0.008, 0.2, 0.5, 0.09), 900, 0.012, 7), 0.15);
        return clip;
    }
}
