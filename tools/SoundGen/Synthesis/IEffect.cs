namespace SoundGen.Synthesis;

/// <summary>A sample-by-sample processor with memory (delay, reverb).</summary>
public interface IEffect
{
    double Process(double input);
}
