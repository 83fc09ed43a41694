using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>Every button press: a short, soft plucked string, gentle enough to hear hundreds of times.</summary>
public sealed class PluckClip : IClipRecipe
{
    public string Name => "Pluck";

    public SampleBuffer Render() => PluckedString.Pluck(Pitch.Frequency("E5"), 0.18, 0.6, new SeededRandom(8));
}
