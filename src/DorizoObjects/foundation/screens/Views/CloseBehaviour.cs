namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The script of an animator's close state: reports the closing's start and end to the view.</summary>
public sealed class CloseBehaviour : AnimatedStateReport
{
    protected override void ReportStart(IAnimatedView view) => view.OnCloseAnimationStart();

    protected override void ReportEnd(IAnimatedView view) => view.OnCloseAnimationEnd();
}
