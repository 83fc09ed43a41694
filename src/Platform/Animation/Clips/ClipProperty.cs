namespace Platform.Animation.Clips;

/// <summary>The part of a bone's pose a <see cref="CurveChannel"/> drives, relative to the bone's rest pose.</summary>
public enum ClipProperty
{
    /// <summary>Added to the rest position's x.</summary>
    X,

    /// <summary>Added to the rest position's y.</summary>
    Y,

    /// <summary>Degrees added to the rest rotation.</summary>
    Rotation,

    /// <summary>Multiplies the rest scale's x.</summary>
    ScaleX,

    /// <summary>Multiplies the rest scale's y.</summary>
    ScaleY,

    /// <summary>Multiplies both scale axes.</summary>
    Scale,
}
