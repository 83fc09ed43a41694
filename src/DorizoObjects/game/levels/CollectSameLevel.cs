using System.Collections;
using KelvoraGames.DorizoObjects.Types;
using Platform.Routines;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The collect-same kind: the picture hides many copies of one thing. Each find is shown by the panel that receives
/// <see cref="OnObjectClick"/>, which calls back once the find has been shown; only then is it counted.
/// </summary>
public sealed class CollectSameLevel : LevelBase
{
    public const float TrailDelay = 0.4f;
    public const float StampDelay = 1f;
    public const float WinDelaySeconds = 2.5f;

    public Sprite? spriteToCollect;
    public SuccessFailStamp? stamp;
    private int foundObjectCount;

    /// <summary>The found count and the total, whenever the count changes and once at start.</summary>
    public event Action<int, int>? OnProgressUpdated;

    /// <summary>A find to show; the handler calls the callback once, when it has been shown.</summary>
    public event Action<ClickableObject, Action<ClickableObject>>? OnObjectClick;

    /// <summary>Raised <see cref="TrailDelay"/> seconds after a find has been shown.</summary>
    public event Action<ClickableObject>? OnObjectClickEnded;

    public int FoundObjectCount => foundObjectCount;

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var clickable in clickableObjectList)
            clickable.bigImage = spriteToCollect;
        RaiseProgress();
        if (!Services.Profile.GetBool(UserConstants.IsLevelTypeDTutorialShown, false))
            tutorial = Services.Screens.OpenLevelTutorial(LevelType.CollectSame);
        TutorialChecked();
    }

    protected override void OnObjectClicked(ClickableObject clickableObject)
    {
        base.OnObjectClicked(clickableObject);
        GainXp();
        // The clock and wrong taps stop at the tap of the last object, not after its find has been shown.
        if (AreAllObjectsFound(foundObjectCount + 1))
            wrongTapsEnabled = false;
        OnObjectClick?.Invoke(clickableObject, OnObjectClickedEnd);
    }

    protected override void OnObjectClickedBefore(ClickableObject clickableObject)
    {
        clickableObject.ShowCircle();
        foundObjectCount += 1;
        RaiseProgress();
    }

    private void OnObjectClickedEnd(ClickableObject clickableObject)
    {
        StartCoroutine(RaiseClickEndedAfter(clickableObject));
        clickableObject.ShowSmallImage();
        clickableObject.ShowCircle();
        foundObjectCount += 1;
        RaiseProgress();
        if (AreAllObjectsFound(foundObjectCount))
            StampThenWin(stamp, StampDelay, WinDelaySeconds);
    }

    private void RaiseProgress() => OnProgressUpdated?.Invoke(foundObjectCount, clickableObjectList.Count);

    private IEnumerator RaiseClickEndedAfter(ClickableObject clickableObject)
    {
        yield return new WaitForSeconds(TrailDelay);
        OnObjectClickEnded?.Invoke(clickableObject);
    }
}
