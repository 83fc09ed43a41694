namespace Platform.Tweening;

/// <summary>Chainable settings of a tween; set them in the frame it is created, before it goes into a sequence.</summary>
public static class TweenSettings
{
    /// <summary>A string or any object that <see cref="TweenEngine.Kill"/> can find the tween by.</summary>
    public static T SetId<T>(this T tween, object id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        tween.Delay = seconds;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> passes in all, or for ever with -1. The delay comes only once.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        tween.ConfigureLoops(loops, loopType);
        return tween;
    }

    public static T SetIgnoreTimeScale<T>(this T tween, bool ignoreTimeScale = true)
        where T : Tween
    {
        tween.IgnoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> when the tween plays to its end (not when it is killed without completing).</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.AddCompletion(callback);
        return tween;
    }
}
