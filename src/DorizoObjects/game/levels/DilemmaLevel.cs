using KelvoraGames.DorizoObjects.Types;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The dilemma kind: two answers, each with its own objects in the picture. Finds of either list fill that answer's
/// bar, but only the right answer's list gives experience and decides the level. The base list is the first answer's;
/// an object of the second list is indexed after the whole first list.
/// </summary>
public sealed class DilemmaLevel : LevelBase
{
    public const float WinDelaySeconds = 2.5f;

    public List<ClickableObject> secondChoiceClickableObjectList = [];
    public string FirstOption = "";
    public string SecondOption = "";
    public SuccessFailStamp? stamp;
    public int rightOptionIndex;
    private readonly int[] foundDilemmaChoiceObjectCount = [0, 0];

    /// <summary>Found and maximum of one answer's bar, and the answer; raised for both answers at start and after every shown find.</summary>
    public event Action<int, int, int>? OnProgressUpdated;

    /// <summary>A find of either list to show; the handler calls the callback once, when it has been shown.</summary>
    public event Action<ClickableObject, Action<ClickableObject>>? OnObjectClick;

    /// <summary>A find has been shown, with its answer.</summary>
    public event Action<ClickableObject, int>? OnObjectClickEnd;

    public event Action<ClickableObject>? OnObjectClickAgain;

    /// <summary>The right answer's list is complete; raised with the right answer.</summary>
    public event Action<int>? OnAllObjectsFound;

    public IReadOnlyList<ClickableObject> SecondChoiceClickableObjectList => secondChoiceClickableObjectList;

    /// <summary>The finds shown per answer.</summary>
    public IReadOnlyList<int> FoundCounts => foundDilemmaChoiceObjectCount;

    private int FirstCount => clickableObjectList.Count;

    private int SecondCount => secondChoiceClickableObjectList.Count;

    private int BarMaximum => Math.Max(FirstCount, SecondCount);

    public List<ClickableObject> GetRightObjectList() => rightOptionIndex == 0 ? clickableObjectList : secondChoiceClickableObjectList;

    /// <summary>The right answer has been stamped: the success vibration and sound, then the win.</summary>
    public void RightButtonClicked()
    {
        Services.Audio.RunVibrate(true);
        Services.Audio.PlaySfx(SfxType.Woosh);
        WinDelay(WinDelaySeconds);
    }

    protected override void OnAwake()
    {
        for (var i = 0; i < secondChoiceClickableObjectList.Count; i++)
        {
            var clickable = secondChoiceClickableObjectList[i];
            clickable.OnClicked += OnSecondObjectClicked;
            clickable.OnClickedAgain += OnObjectClickedAgain;
            clickable.OnClickedBefore += OnObjectClickedBefore;
            clickable.index = FirstCount + i;
        }
        foundDilemmaChoiceObjectCount[0] = 0;
        foundDilemmaChoiceObjectCount[1] = 0;
    }

    protected override void OnStart()
    {
        base.OnStart();
        RaiseProgress();
        if (!Services.Profile.GetBool(UserConstants.IsLevelTypeBTutorialShown, false))
            tutorial = Services.Screens.OpenLevelTutorial(LevelType.Dilemma);
        TutorialChecked();
    }

    protected override void PrepareClickableObjects()
    {
        base.PrepareClickableObjects();
        for (var i = 0; i < secondChoiceClickableObjectList.Count; i++)
        {
            if (IsFoundFlagSaved(FirstCount + i))
                secondChoiceClickableObjectList[i].SetClicked();
        }
    }

    protected override void ResetClickableObjectsData()
    {
        base.ResetClickableObjectsData();
        for (var i = 0; i < secondChoiceClickableObjectList.Count; i++)
            SaveFoundFlag(FirstCount + i, false);
    }

    protected override void ToggleClickableObjects(bool isEnabled)
    {
        base.ToggleClickableObjects(isEnabled);
        foreach (var clickable in secondChoiceClickableObjectList)
        {
            if (!clickable.IsClicked)
                clickable.isClickable = isEnabled;
        }
    }

    protected override void OnObjectClicked(ClickableObject clickableObject) => Found(clickableObject, 0);

    protected override void OnObjectClickedAgain(ClickableObject clickableObject)
    {
        if (!isGameDone)
            OnObjectClickAgain?.Invoke(clickableObject);
    }

    protected override void OnObjectClickedBefore(ClickableObject clickableObject)
    {
        clickableObject.ShowCircle();
        foundDilemmaChoiceObjectCount[clickableObjectList.Contains(clickableObject) ? 0 : 1] += 1;
        RaiseProgress();
    }

    protected override int GetMaxXp()
    {
        var count = GetObjectCount();
        return count * (count + 1) / 2;
    }

    protected override int GetObjectCount() => GetRightObjectList().Count;

    protected override int GetIndexOfClickableObject(ClickableObject clickableObject)
    {
        var first = clickableObjectList.IndexOf(clickableObject);
        return first >= 0 ? first : FirstCount + Math.Max(secondChoiceClickableObjectList.IndexOf(clickableObject), 0);
    }

    private void OnSecondObjectClicked(ClickableObject clickableObject) => Found(clickableObject, 1);

    /// <summary>
    /// A find in the list of <paramref name="choice"/>. Once the level is decided no tap counts; the found flag is
    /// saved before the decision, which clears the saved state.
    /// </summary>
    private void Found(ClickableObject clickableObject, int choice)
    {
        if (isGameDone)
            return;
        SaveFoundFlag(GetIndexOfClickableObject(clickableObject), true);
        if (choice == rightOptionIndex)
        {
            GainXp();
            if (foundDilemmaChoiceObjectCount[choice] + 1 >= GetRightObjectList().Count)
                Decide();
        }
        OnObjectClick?.Invoke(clickableObject, shown => OnObjectClickedEnd(shown, choice));
    }

    /// <summary>
    /// The last right object was tapped: the clock and wrong taps stop, no object reacts any more, the saved state is
    /// cleared and the win is recorded, so leaving before the win screen keeps the win and a later play starts fresh.
    /// </summary>
    private void Decide()
    {
        isTimeCounting = false;
        isGameDone = true;
        wrongTapsEnabled = false;
        ToggleClickableObjects(false);
        ResetClickableObjectsData();
        ResetXpData();
        RecordWin();
    }

    private void OnObjectClickedEnd(ClickableObject clickableObject, int choice)
    {
        clickableObject.ShowCircle();
        foundDilemmaChoiceObjectCount[choice] += 1;
        RaiseProgress();
        if (choice == rightOptionIndex && foundDilemmaChoiceObjectCount[choice] >= GetRightObjectList().Count)
            OnAllObjectsFound?.Invoke(rightOptionIndex);
        OnObjectClickEnd?.Invoke(clickableObject, choice);
    }

    private void RaiseProgress()
    {
        for (var choice = 0; choice < 2; choice++)
            OnProgressUpdated?.Invoke(foundDilemmaChoiceObjectCount[choice], BarMaximum, choice);
    }
}
