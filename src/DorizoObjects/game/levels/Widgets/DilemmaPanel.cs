using System.Numerics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Managers;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The two answers of a dilemma level, each with its label, its bar, its particle and its stamp; index i of every
/// list belongs to answer i. When the right answer's list is complete its stamp and particle show and the level is won.
/// </summary>
public sealed class DilemmaPanel : Behaviour
{
    public const string TweenId = "InGameScreenDilemma";
    public const float BarSeconds = 0.5f;

    public List<Button> dilemmaChoiceButtonList = [];
    public List<Label> dilemmaChoiceButtonTextList = [];
    public List<Image> dilemmaChoiceButtonImagesList = [];
    public List<Image> dilemmaChoiceProgressList = [];
    public List<GameObject> particles = [];
    public List<SuccessFailStamp> dilemmaChoiceStampList = [];
    public DilemmaLevel? dilemmaLevel;

    /// <summary>Raised when the right answer has been found.</summary>
    public event Action? OnAllObjectsFound;

    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    /// <summary>Binds the panel to a level before its first frame.</summary>
    public void Bind(DilemmaLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        level.OnProgressUpdated += UpdateDilemmaChoiceProgress;
        level.OnAllObjectsFound += OnDilemmaObjectsFound;
        level.OnObjectClickEnd += OnObjectClickEnded;
        Init(level);
    }

    public void Init(DilemmaLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        dilemmaLevel = level;
        string[] keys = [level.FirstOption, level.SecondOption];
        for (var i = 0; i < dilemmaChoiceButtonTextList.Count && i < keys.Length; i++)
            dilemmaChoiceButtonTextList[i].Text = Services.Texts.Get(keys[i], string.Empty, LetterCase.Upper);
        Tweens.Kill(TweenId);
        for (var i = 0; i < dilemmaChoiceProgressList.Count; i++)
            dilemmaChoiceProgressList[i].FillAmount = 0f;
        foreach (var button in dilemmaChoiceButtonList)
        {
            button.OnClick.RemoveAllListeners();
            button.Transform.LocalScale = Vector3.One;
        }
        foreach (var particle in particles)
            particle.SetActive(false);
        foreach (var stamp in dilemmaChoiceStampList)
            stamp.Hide();
    }

    public void UpdateDilemmaChoiceProgress(int current, int max, int dilemmaChoice)
    {
        if (dilemmaChoice < 0 || dilemmaChoice >= dilemmaChoiceProgressList.Count || max <= 0)
            return;
        dilemmaChoiceProgressList[dilemmaChoice].FillTo(current / (float)max, BarSeconds).SetId(TweenId);
    }

    public void OnDilemmaObjectsFound(int rightAnswerIndex)
    {
        foreach (var button in dilemmaChoiceButtonList)
            button.OnClick.RemoveAllListeners();
        if (rightAnswerIndex >= 0 && rightAnswerIndex < particles.Count)
            particles[rightAnswerIndex].SetActive(true);
        if (rightAnswerIndex >= 0 && rightAnswerIndex < dilemmaChoiceStampList.Count)
            dilemmaChoiceStampList[rightAnswerIndex].ShowSuccess();
        OnAllObjectsFound?.Invoke();
        dilemmaLevel?.RightButtonClicked();
    }

    public void OnObjectClickEnded(ClickableObject clickableObject, int choiceIndex)
    {
        ArgumentNullException.ThrowIfNull(clickableObject);
        if (choiceIndex >= 0 && choiceIndex < dilemmaChoiceProgressList.Count)
            clickableObject.MoveTrailTo(dilemmaChoiceProgressList[choiceIndex].Transform);
    }
}
