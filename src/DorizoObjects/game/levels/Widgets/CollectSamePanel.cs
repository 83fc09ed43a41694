using System.Collections;
using System.Globalization;
using Platform.Routines;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The collect-same level's icon with its count and bar. It shows a find at once; the count and the bar follow half
/// a second later, and each find's trail flies to the icon.
/// </summary>
public sealed class CollectSamePanel : Behaviour
{
    public const float LabelDelay = 0.5f;
    public const float BarDelay = 0.3f;
    public const float BarSeconds = 0.2f;

    public Image? collectSameIcon;
    public Label? progressText;
    public Image? progressBar;

    /// <summary>Raised when the shown count reaches the total.</summary>
    public event Action? OnAllObjectsFound;

    /// <summary>Binds the panel to a level before its first frame.</summary>
    public void Bind(CollectSameLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        UpdateBarInfo(level.clickableObjectList.Count);
        level.OnProgressUpdated += UpdateCollectSameProgress;
        level.OnObjectClick += ObjectFound;
        level.OnObjectClickEnded += OnObjectClickEnded;
        Init(level.spriteToCollect);
    }

    public void Init(Sprite? sprite)
    {
        if (collectSameIcon is not null)
            collectSameIcon.Sprite = sprite;
    }

    public void ObjectFound(ClickableObject clickableObject, Action<ClickableObject>? callback) => callback?.Invoke(clickableObject);

    /// <summary>A new level's count; updates still pending from the level before are dropped.</summary>
    public void UpdateBarInfo(int count)
    {
        StopAllCoroutines();
        SetLabel(0, count);
        if (progressBar is null)
            return;
        Tweens.KillTarget(progressBar);
        progressBar.FillAmount = 0f;
    }

    public void UpdateCollectSameProgress(int current, int max) => StartCoroutine(UpdateProgress(current, max));

    public void OnObjectClickEnded(ClickableObject clickableObject)
    {
        ArgumentNullException.ThrowIfNull(clickableObject);
        if (collectSameIcon is not null)
            clickableObject.MoveTrailTo(collectSameIcon.Transform);
    }

    private IEnumerator UpdateProgress(int current, int max)
    {
        yield return new WaitForSeconds(LabelDelay);
        SetLabel(current, max);
        if (progressBar is not null && max > 0)
            progressBar.FillTo(current / (float)max, BarSeconds).SetDelay(BarDelay);
        if (current == max)
            OnAllObjectsFound?.Invoke();
    }

    private void SetLabel(int current, int max)
    {
        if (progressText is not null)
            progressText.Text = current.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
    }
}
