using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>A hidden object found: a bright glassy "bling" rising a fifth, short enough to repeat often.</summary>
public sealed class ItemClip : IClipRecipe
{
    public string Name => "Item";

    public SampleBuffer Render()
    {
        var clip = SampleBuffer.OfSeconds(0.5);
        clip.Mix(Bell.Strike(Pitch.Frequency("C6"), 0.28, 0.5), 0);
        clip.Mix(Bell.Strike(Pitch.Frequency("G6"), 0.42, 0.5), 0.07);
        clip.Mix(FmVoice.Note(Pitch.Frequency("G5"), 0.05, Adsr.Struck(0.003, 0.3, 0.3), 2, 0.8, 0.08), 0.07, 0.35);
        return clip;
    }
}
