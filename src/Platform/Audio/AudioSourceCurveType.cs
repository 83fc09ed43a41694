namespace Platform.Audio;

/// <summary>The distance curves a source can carry; they only matter to positioned sounds, which the output plays in 2D.</summary>
public enum AudioSourceCurveType
{
    CustomRolloff,
    Spread,
}
