/*
 * Mixes three layers per knock, a sine thump, filtered noise and a small bell, at uneven times
 * into one buffer.
 */
using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>A chest wobbling in place: a run of hollow wooden knocks, left and right, with coins jingling inside.</summary>
public sealed class ChestShakingClip : IClipRecipe
{
    private static readonly double[] KnockTimes = [0.0, 0.11, 0.23, 0.33, 0.45, 0.55, 0.66];

    public string Name => "ChestShaking";

    public SampleBuffer Render()
    {
        var random = new SeededRandom(16);
        var clip = SampleBuffer.OfSeconds(0.95);
        for (var n = 0; n < KnockTimes.Length; n++)
        {
            // A half sine over the run: the first and last knocks get about 0.38 and the fourth
            // gets 1. The added ones keep both ends from falling to zero.
            var swell = Math.Sin(Math.PI * (n + 1) / (KnockTimes.Length + 1));
            var pitch = n % 2 == 0 ? 1.0 : 1.22;
            clip.Mix(GlideTone.Render(Waveform.Sine, 190 * pitch, 150 * pitch, 0.05, 0.04, Adsr.Struck(0.003, 0.12, 0.05)), KnockTimes[n], 0.7 * swell);
            clip.Mix(NoiseSweep.Render(520 * pitch, 450 * pitch, 380 * pitch, 0.5, 3, 0.03, Adsr.Struck(0.002, 0.07, 0.04), random), KnockTimes[n], 0.9 * swell);
            // Moves up from E7 by a random number of semitones, so the jingle varies between
            // knocks.
            var coin = Pitch.FromMidi(Pitch.Midi("E7") + random.NextIndex(5));
            clip.Mix(Bell.Strike(coin, 0.12, 0.3), KnockTimes[n] + 0.015, 0.12 * swell);
        }

        return clip;
    }
}
