namespace Platform.Tweening;

/// <summary>Shapes of a tween's progress over one pass.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InCubic,
    OutCubic,
    InOutCubic,

    /// <summary>Anticipation: dips below the start before moving on.</summary>
    InBack,

    /// <summary>Overshoot: passes the end and settles back.</summary>
    OutBack,

    OutElastic,
}
