namespace SoundGen.Synthesis;

/// <summary>Final gain staging shared by every clip.</summary>
public static class Mastering
{
    /// <summary>-3 dBFS: headroom for the player's mixer and for resampling.</summary>
    public static readonly double PeakCeiling = Math.Pow(10, -3.0 / 20);

    /// <summary>Loudest short-term level every effect is brought to (unless its peak reaches the ceiling first), -13 dBFS weighted.</summary>
    public static readonly double EffectLoudness = Math.Pow(10, -13.0 / 20);

    /// <summary>Below -60 dBFS a tail is inaudible; cutting it there keeps pooled sources from idling on silence.</summary>
    private static readonly double SilenceThreshold = Math.Pow(10, -60.0 / 20);

    private const double EdgeFadeSeconds = 0.003;

    /// <summary>
    /// Matches an effect's loudness to the others, keeps its peak under the ceiling, trims its inaudible tail
    /// and makes both ends silent.
    /// </summary>
    public static SampleBuffer MasterEffect(SampleBuffer clip)
    {
        FadeIn(clip);
        clip.Scale(Math.Min(EffectLoudness / Loudness.ShortTerm(clip), PeakCeiling / clip.Peak()));
        var trimmed = clip.Truncated(AudibleLength(clip) + SampleBuffer.ToSamples(EdgeFadeSeconds));
        FadeOut(trimmed);
        return trimmed;
    }

    /// <summary>Brings a loop's peak to the ceiling; its ends are left alone because they join each other.</summary>
    public static void MasterLoop(SampleBuffer loop) => loop.Scale(PeakCeiling / loop.Peak());

    private static int AudibleLength(SampleBuffer clip)
    {
        var last = clip.Length - 1;
        while (last > 0 && Math.Abs(clip[last]) < SilenceThreshold)
        {
            last--;
        }

        return last + 1;
    }

    private static void FadeIn(SampleBuffer clip)
    {
        var fade = Math.Min(clip.Length, SampleBuffer.ToSamples(EdgeFadeSeconds));
        for (var i = 0; i < fade; i++)
        {
            clip[i] *= (double)i / fade;
        }
    }

    private static void FadeOut(SampleBuffer clip)
    {
        var fade = Math.Min(clip.Length, SampleBuffer.ToSamples(EdgeFadeSeconds));
        for (var i = 0; i < fade; i++)
        {
            clip[clip.Length - 1 - i] *= (double)i / fade;
        }
    }
}
