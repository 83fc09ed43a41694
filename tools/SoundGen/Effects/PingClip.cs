using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>A hint given, or a star earned: one clear, pure high bell.</summary>
public sealed class PingClip : IClipRecipe
{
    public string Name => "Ping";

    public SampleBuffer Render()
    {
        var clip = SampleBuffer.OfSeconds(0.75);
        clip.Mix(Bell.Strike(Pitch.Frequency("A6"), 0.75, 0.35), 0);
        clip.Mix(Bell.Strike(Pitch.Frequency("A7"), 0.3, 0), 0, 0.15);
        return clip;
    }
}
