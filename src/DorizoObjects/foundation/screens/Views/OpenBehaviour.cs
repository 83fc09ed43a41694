namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The script of an animator's open state: reports the opening's start and end to the view.</summary>
public sealed class OpenBehaviour : AnimatedStateReport
{
    protected override void ReportStart(IAnimatedView view) => view.OnOpenAnimationStart();

    protected override void ReportEnd(IAnimatedView view) => view.OnOpenAnimationEnd();
}
