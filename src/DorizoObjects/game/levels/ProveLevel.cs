namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The prove kind: every object the level asks for is found and shown large with its explanation while the clock
/// runs on; a piece of the picture may have to be dragged onto its target first to bring the last one out.
/// </summary>
public sealed class ProveLevel : BigImageLevel
{
    public const float StampDelay = 1f;
    public const float WinDelaySeconds = 2.5f;

    public SuccessFailStamp? stamp;

    protected override void OnStart()
    {
        base.OnStart();
        RaiseProgress();
        TutorialChecked();
    }

    protected override void OnObjectClicked(ClickableObject clickableObject)
    {
        if (isGameDone)
            return;
        FoundAtTap(clickableObject);
        DecideAtTap();
        RaiseObjectClick(clickableObject);
    }

    protected override void OnObjectClickedEnd(ClickableObject clickableObject)
    {
        if (CountShownFind(clickableObject))
            StampThenWin(stamp, StampDelay, WinDelaySeconds);
    }
}
