using System.Collections;
using Platform.Routines;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The prove kind: every object the level asks for is found and shown large with its explanation while the clock
/// runs on; a piece of the picture may have to be dragged onto its target first to bring the last one out.
/// </summary>
public sealed class ProveLevel : LevelBase
{
    public const float StampDelay = 1f;
    public const float WinDelaySeconds = 2.5f;

    public SuccessFailStamp? stamp;
    private int foundObjectCount;

    /// <summary>The shown count and the total, at start and whenever the count changes.</summary>
    public event Action<int, int>? OnProgressUpdated;

    /// <summary>A find to show; the handler calls the callback once, when it has been shown.</summary>
    public event Action<ClickableObject, Action<ClickableObject>>? OnObjectClick;

    public event Action<ClickableObject>? OnObjectClickAgain;

    public int FoundObjectCount => foundObjectCount;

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
        base.OnObjectClicked(clickableObject);
        GainXp();
        if (AreAllObjectsFound(foundObjectCount + 1))
            wrongTapsEnabled = false;
        OnObjectClick?.Invoke(clickableObject, OnObjectClickedEnd);
    }

    protected override void OnObjectClickedAgain(ClickableObject clickableObject) => OnObjectClickAgain?.Invoke(clickableObject);

    protected override void OnObjectClickedBefore(ClickableObject clickableObject)
    {
        clickableObject.ShowCircle();
        foundObjectCount += 1;
        RaiseProgress();
    }

    private void OnObjectClickedEnd(ClickableObject clickableObject)
    {
        clickableObject.ShowCircle();
        foundObjectCount += 1;
        RaiseProgress();
        if (IsLastFindShown(foundObjectCount))
            StartCoroutine(SuccessSequence());
    }

    private void RaiseProgress() => OnProgressUpdated?.Invoke(foundObjectCount, clickableObjectList.Count);

    private IEnumerator SuccessSequence()
    {
        yield return new WaitForSeconds(StampDelay);
        stamp?.ShowSuccess();
        WinDelay(WinDelaySeconds);
    }
}
