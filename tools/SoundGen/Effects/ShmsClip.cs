using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>The circle drawn round a find over one second: a rising airy shimmer with tiny climbing glints.</summary>
public sealed class ShmsClip : IClipRecipe
{
    private static readonly string[] Glints = ["C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7", "G7", "A7", "C8"];

    public string Name => "Shms";

    public SampleBuffer Render()
    {
        var clip = SampleBuffer.OfSeconds(1.15);
        var air = NoiseSweep.Render(900, 7000, 9000, 0.8, 3, 0.75, new Adsr(0.45, 0.5, 0.8, 0.3), new SeededRandom(9));
        clip.Mix(air, 0, 0.6);
        for (var n = 0; n < Glints.Length; n++)
        {
            var rising = (double)n / (Glints.Length - 1);
            clip.Mix(Bell.Strike(Pitch.Frequency(Glints[n]), 0.25, 0.1), 0.05 + n * 0.075, 0.1 + 0.15 * rising);
        }

        return clip;
    }
}
