namespace SoundGen.Synthesis;

public static class EffectRunner
{
    /// <summary>Returns the effect's output (wet only) over a one-shot signal.</summary>
    public static SampleBuffer Apply(SampleBuffer input, IEffect effect)
    {
        var output = new SampleBuffer(input.Length);
        for (var i = 0; i < input.Length; i++)
        {
            output[i] = effect.Process(input[i]);
        }

        return output;
    }

    /// <summary>Returns the dry signal with the effect's output added at <paramref name="wet"/>.</summary>
    public static SampleBuffer Blend(SampleBuffer dry, IEffect effect, double wet)
    {
        var blend = Apply(dry, effect);
        blend.Scale(wet);
        blend.Mix(dry, 0);
        return blend;
    }

    /// <summary>
    /// Returns the effect's output over a signal that repeats forever: the first pass only fills the effect's
    /// memory, the second is kept, so the tail of the loop's end rings on into its start.
    /// </summary>
    public static SampleBuffer ApplyLooped(SampleBuffer loop, IEffect effect)
    {
        for (var i = 0; i < loop.Length; i++)
        {
            effect.Process(loop[i]);
        }

        return Apply(loop, effect);
    }
}
