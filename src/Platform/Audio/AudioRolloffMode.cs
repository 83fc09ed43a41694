namespace Platform.Audio;

/// <summary>How a positioned sound fades with distance; the output plays every sound in 2D.</summary>
public enum AudioRolloffMode
{
    Logarithmic,
    Linear,
    Custom,
}
