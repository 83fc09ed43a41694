using System.Collections;
using Platform.Routines;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The classic kind: every object of the picture is to be found; a found object vanishes 0.6 s after the tap, and the
/// last find shows the stamp after 1 s and wins 2.5 s after that.
/// </summary>
public class DorizoObjectLevel : LevelBase
{
    public const float VanishDelay = 0.6f;
    public const float StampDelay = 1f;
    public const float WinDelaySeconds = 2.5f;

    public SuccessFailStamp? stamp;
    protected int foundObjectCount;

    public event Action<ClickableObject>? OnObjectClick;

    public event Action<ClickableObject>? OnObjectClickBefore;

    public int FoundObjectCount => foundObjectCount;

    protected override void OnStart()
    {
        base.OnStart();
        // The tutorial belongs to the play order's levels; the daily challenge never opens it.
        if (LevelData.levelType == LevelType.DorizoObject && !Services.Profile.IsLevelTypeCTutorialShown)
            tutorial = Services.Screens.OpenLevelTutorial(LevelType.DorizoObject);
        TutorialChecked();
    }

    protected override void OnObjectClicked(ClickableObject clickableObject)
    {
        base.OnObjectClicked(clickableObject);
        GainXp();
        OnObjectClick?.Invoke(clickableObject);
        StartCoroutine(HideAfter(clickableObject, VanishDelay));
        foundObjectCount += 1;
        if (!AreAllObjectsFound(foundObjectCount))
            return;
        wrongTapsEnabled = false;
        StampThenWin(stamp, StampDelay, WinDelaySeconds);
    }

    protected override void OnObjectClickedBefore(ClickableObject clickableObject)
    {
        clickableObject.Transform.Parent?.GameObject.SetActive(false);
        foundObjectCount += 1;
        OnObjectClickBefore?.Invoke(clickableObject);
    }

    private static IEnumerator HideAfter(ClickableObject clickableObject, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        clickableObject.Transform.Parent?.GameObject.SetActive(false);
    }
}
