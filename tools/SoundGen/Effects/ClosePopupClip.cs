using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>A popup closing: a soft bubbly "bloop" sliding down, the gesture of something tucked away.</summary>
public sealed class ClosePopupClip : IClipRecipe
{
    public string Name => "ClosePopup";

    public SampleBuffer Render()
    {
        var envelope = new Adsr(0.006, 0.12, 0.35, 0.09);
        var clip = SampleBuffer.OfSeconds(0.28);
        clip.Mix(GlideTone.Render(Waveform.Sine, 950, 340, 0.17, 0.17, envelope), 0);
        clip.Mix(GlideTone.Render(Waveform.Triangle, 1900, 680, 0.17, 0.1, envelope, 3000), 0, 0.2);
        return clip;
    }
}
