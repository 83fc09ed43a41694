namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>What the animator's open and close state scripts report to their view.</summary>
public interface IAnimatedView
{
    void OnOpenAnimationStart();

    void OnOpenAnimationEnd();

    void OnCloseAnimationStart();

    void OnCloseAnimationEnd();
}
