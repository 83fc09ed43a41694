namespace _Game.Scripts.LevelSystem;

/// <summary>
/// What the multiple-option and prove kinds share: each first find is shown large by the handler of
/// <see cref="OnObjectClick"/>, which calls back once it has closed, and only then is it counted; a found object
/// tapped again is shown once more.
/// </summary>
public abstract class BigImageLevel : LevelBase
{
    protected int foundObjectCount;

    /// <summary>The shown count and the total, whenever the count changes.</summary>
    public event Action<int, int>? OnProgressUpdated;

    /// <summary>A find to show; the handler calls the callback once, when it has been shown.</summary>
    public event Action<ClickableObject, Action<ClickableObject>>? OnObjectClick;

    public event Action<ClickableObject>? OnObjectClickAgain;

    public int FoundObjectCount => foundObjectCount;

    protected override void OnObjectClickedAgain(ClickableObject clickableObject) => OnObjectClickAgain?.Invoke(clickableObject);

    protected override void OnObjectClickedBefore(ClickableObject clickableObject)
    {
        clickableObject.ShowCircle();
        foundObjectCount += 1;
        RaiseProgress();
    }

    /// <summary>Saves the find and gains its experience; the completion test runs with the count this find will make.</summary>
    protected void FoundAtTap(ClickableObject clickableObject)
    {
        base.OnObjectClicked(clickableObject);
        GainXp();
    }

    /// <summary>The last find decides the level at its tap, so the clock and the wrong taps stop there.</summary>
    protected void DecideAtTap()
    {
        if (AreAllObjectsFound(foundObjectCount + 1))
            wrongTapsEnabled = false;
    }

    protected void RaiseObjectClick(ClickableObject clickableObject) => OnObjectClick?.Invoke(clickableObject, OnObjectClickedEnd);

    /// <summary>The find has been shown: its ring, the count; true when it was the last one.</summary>
    protected bool CountShownFind(ClickableObject clickableObject)
    {
        clickableObject.ShowCircle();
        foundObjectCount += 1;
        RaiseProgress();
        return IsLastFindShown(foundObjectCount);
    }

    protected abstract void OnObjectClickedEnd(ClickableObject clickableObject);

    protected void RaiseProgress() => OnProgressUpdated?.Invoke(foundObjectCount, clickableObjectList.Count);
}
