namespace Platform.Scenes;

/// <summary>A scene load or unload that advances over frames.</summary>
public sealed class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    internal AsyncOperation()
    {
    }

    /// <summary>0 to 0.9 while loading; it stays at 0.9 while activation is held and becomes 1 when done.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>When false, a load stops at 0.9 and the scene is not activated until this is set.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once when the operation is done; a handler added afterwards is called at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
                return;
            }
            _completed += value;
        }
        remove => _completed -= value;
    }

    internal void ReportProgress(float progress) => Progress = progress;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        var completed = _completed;
        _completed = null;
        completed?.Invoke(this);
    }
}
