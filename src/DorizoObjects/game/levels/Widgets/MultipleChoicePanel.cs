using System.Collections;
using System.Globalization;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Managers;
using Platform.Routines;
using Platform.Scene;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The row of bars of the multiple-option and prove levels, one per object, filled half a second after each find has
/// been shown, with the count beside them; under it, the answers of a multiple-option level, each with its stamp.
/// </summary>
public sealed class MultipleChoicePanel : Behaviour
{
    public const float ProgressDelay = 0.5f;

    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    public Sprite? filledSprite;
    public Sprite? emptySprite;
    public List<Image> multipleChoiceBars = [];
    public Label? multipleChoiceProgressText;
    public List<Button> optionButtons = [];
    public List<Label> optionTexts = [];
    public List<SuccessFailStamp> optionStamps = [];
    private int _lastFoundIndex;

    /// <summary>Raised when the shown count reaches the total.</summary>
    public event Action? OnAllObjectsFound;

    /// <summary>The most objects a level of these kinds can show bars for.</summary>
    public int BarCount => multipleChoiceBars.Count;

    /// <summary>Binds the panel to a multiple-option level before its first frame and hands it the answers.</summary>
    public void Bind(MultipleOptionLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        UpdateBarInfo(level.clickableObjectList.Count);
        level.OnProgressUpdated += UpdateMultipleChoiceProgress;
        level.OnObjectClickEnded += OnObjectClickEnded;
        var count = Math.Min(level.optionKeys.Count, optionButtons.Count);
        ShowOptions(count);
        for (var i = 0; i < count; i++)
            optionTexts[i].Text = Services.Texts.Get(level.optionKeys[i], string.Empty, LetterCase.Upper);
        level.AttachOptions(optionButtons.Take(count).ToList(), optionStamps.Take(count).ToList());
    }

    /// <summary>Binds the panel to a prove level before its first frame; a prove level has no answers.</summary>
    public void Bind(ProveLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        UpdateBarInfo(level.clickableObjectList.Count);
        level.OnProgressUpdated += UpdateMultipleChoiceProgress;
        ShowOptions(0);
    }

    /// <summary>A new level's count: as many empty bars, the rest hidden; updates still pending from the level before are dropped.</summary>
    public void UpdateBarInfo(int count)
    {
        StopAllCoroutines();
        _lastFoundIndex = 0;
        SetLabel(0, count);
        for (var i = 0; i < multipleChoiceBars.Count; i++)
        {
            multipleChoiceBars[i].Sprite = emptySprite;
            multipleChoiceBars[i].GameObject.SetActive(i < count);
        }
    }

    public void UpdateMultipleChoiceProgress(int current, int max) => StartCoroutine(UpdateProgress(current, max));

    /// <summary>Sends the find's trail to the next bar.</summary>
    public void OnObjectClickEnded(ClickableObject clickableObject)
    {
        ArgumentNullException.ThrowIfNull(clickableObject);
        if (multipleChoiceBars.Count == 0)
            return;
        clickableObject.MoveTrailTo(multipleChoiceBars[Math.Min(_lastFoundIndex, multipleChoiceBars.Count - 1)].Transform);
        _lastFoundIndex += 1;
    }

    private IEnumerator UpdateProgress(int current, int max)
    {
        yield return new WaitForSeconds(ProgressDelay);
        if (current > 0 && current <= multipleChoiceBars.Count)
            multipleChoiceBars[current - 1].Sprite = filledSprite;
        SetLabel(current, max);
        if (current == max)
            OnAllObjectsFound?.Invoke();
    }

    private void ShowOptions(int count)
    {
        for (var i = 0; i < optionButtons.Count; i++)
        {
            optionButtons[i].OnClick.RemoveAllListeners();
            optionButtons[i].GameObject.SetActive(i < count);
        }
        foreach (var stamp in optionStamps)
            stamp.Hide();
    }

    private void SetLabel(int current, int max)
    {
        if (multipleChoiceProgressText is not null)
            multipleChoiceProgressText.Text = current.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
    }
}
