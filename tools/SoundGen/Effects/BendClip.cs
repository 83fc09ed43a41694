using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>A rubbery "boing": a round tone bending up an octave with a springy wobble.</summary>
public sealed class BendClip : IClipRecipe
{
    public string Name => "Bend";

    public SampleBuffer Render() =>
        GlideTone.Render(Waveform.Triangle, 260, 520, 0.3, 0.32, new Adsr(0.01, 0.3, 0.6, 0.16), 2200, 0.035, 10);
}
