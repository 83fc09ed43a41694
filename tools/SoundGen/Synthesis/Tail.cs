namespace SoundGen.Synthesis;

/// <summary>Ends a clip whose reverb would ring past its length with a smooth fade instead of a cut.</summary>
public static class Tail
{
    public static SampleBuffer FadeOut(SampleBuffer clip, double seconds)
    {
        var fade = Math.Min(clip.Length, SampleBuffer.ToSamples(seconds));
        for (var i = 0; i < fade; i++)
        {
            var remaining = (double)i / fade;
            clip[clip.Length - 1 - i] *= remaining * remaining;
        }

        return clip;
    }
}
