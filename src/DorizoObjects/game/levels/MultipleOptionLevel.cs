using KelvoraGames.DorizoObjects.Types;
using Platform.UI;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The multiple-option kind: the picture holds clues, each shown large with its explanation while the clock stands
/// still, and the level offers answers of which one is right. Finding every clue wins; so does choosing the right
/// answer, while a wrong one loses. Either way the level is decided at once.
/// </summary>
public sealed class MultipleOptionLevel : BigImageLevel
{
    public const float WinDelaySeconds = 2.5f;
    public const float LoseDelaySeconds = 1f;

    /// <summary>The answers' text keys, in option order.</summary>
    public List<string> optionKeys = [];
    public List<Button> optionButtonList = [];
    public List<SuccessFailStamp> stampList = [];
    public int rightOptionIndex;

    public event Action<ClickableObject>? OnBigImageClosed;

    public event Action<ClickableObject>? OnObjectClickEnded;

    /// <summary>Takes the answer buttons and their stamps, in option order; a click on button i chooses option i.</summary>
    public void AttachOptions(IReadOnlyList<Button> buttons, IReadOnlyList<SuccessFailStamp> stamps)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        ArgumentNullException.ThrowIfNull(stamps);
        optionButtonList = [.. buttons];
        stampList = [.. stamps];
        for (var i = 0; i < optionButtonList.Count; i++)
        {
            var option = i;
            optionButtonList[i].OnClick.AddListener(() => OptionChosen(option));
        }
    }

    /// <summary>
    /// The player's answer decides the level at once: the clock stops and no answer can be chosen again; the right one
    /// records the win before its stamp shows, a wrong one loses a second later.
    /// </summary>
    public void OptionChosen(int optionIndex)
    {
        if (isGameDone)
            return;
        CloseOptions();
        if (optionIndex == rightOptionIndex)
        {
            isTimeCounting = false;
            wrongTapsEnabled = false;
            ToggleClickableObjects(false);
            ResetClickableObjectsData();
            ResetXpData();
            RecordWin();
            ShowSuccessStamp();
            return;
        }
        if (optionIndex >= 0 && optionIndex < stampList.Count)
            stampList[optionIndex].ShowFail();
        Services.Audio.RunVibrate(false);
        Services.Audio.PlaySfx(SfxType.No);
        wrongTapsEnabled = false;
        LoseDelay(LoseDelaySeconds, false);
    }

    public void ShowSuccessStamp()
    {
        CloseOptions();
        if (rightOptionIndex >= 0 && rightOptionIndex < stampList.Count)
            stampList[rightOptionIndex].ShowSuccess();
        Services.Audio.RunVibrate(true);
        WinDelay(WinDelaySeconds);
    }

    public int GetIndexOf(ClickableObject clickableObject) => clickableObjectList.IndexOf(clickableObject);

    protected override void OnStart()
    {
        base.OnStart();
        if (!Services.Profile.GetBool(UserConstants.IsLevelTypeATutorialShown, false))
            tutorial = Services.Screens.OpenLevelTutorial(LevelType.MultipleChoice);
        TutorialChecked();
    }

    protected override void OnObjectClicked(ClickableObject clickableObject)
    {
        if (isGameDone)
            return;
        FoundAtTap(clickableObject);
        // Sent before the completion test: the last find's win unlocks the next level.
        if (Manager.MaxUnlockedLevelIndex == 0)
            Services.Analytics.SendFirstLevelObjectFoundEvent(GetIndexOf(clickableObject) + 1);
        DecideAtTap();
        RaiseObjectClick(clickableObject);
        isTimeCounting = false;
    }

    protected override void OnObjectClickedEnd(ClickableObject clickableObject)
    {
        if (CountShownFind(clickableObject))
            ShowSuccessStamp();
        isTimeCounting = true;
        OnBigImageClosed?.Invoke(clickableObject);
        OnObjectClickEnded?.Invoke(clickableObject);
    }

    private void CloseOptions()
    {
        foreach (var button in optionButtonList)
        {
            button.OnClick.RemoveAllListeners();
            button.GameObject.SetActive(false);
        }
    }
}
