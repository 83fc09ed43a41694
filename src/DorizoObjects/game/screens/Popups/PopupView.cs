using System.Numerics;
using KelvoraGames.CorvelTween.Runtime;
using Platform.Tweening;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The base of the popup views: the content root scales with the popup tweens; the blockers do not scale.</summary>
public abstract class PopupView : DoTweenView
{
    public static Vector3 ClosedScale => PopupTweens.ClosedScale;

    /// <summary>Seconds of the closing tween; 0 ends it at the next tween update.</summary>
    protected virtual float CloseSeconds => PopupTweens.CloseSeconds;

    protected override void TweenReset() => PopupTweens.Reset(RequiredContentRoot.Transform);

    protected override Tween TweenOpen() => PopupTweens.Open(RequiredContentRoot.Transform);

    protected override Tween TweenClose() => PopupTweens.Close(RequiredContentRoot.Transform, CloseSeconds);
}
