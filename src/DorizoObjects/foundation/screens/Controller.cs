using Platform.Scene;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>
/// The component on the root of a screen: what <see cref="Corvel"/> registers, finds and unmounts and what
/// the game opens and closes. It initializes and subscribes once, when the screen is created.
/// </summary>
public abstract class Controller : Behaviour
{
    /// <summary>When set, closing the screen also unmounts it.</summary>
    public bool SetToUnmountOnClose { get; set; }

    public virtual void ResetController() => GameObject.SetActive(false);

    public virtual void Open() => GameObject.SetActive(true);

    public virtual void Close()
    {
        GameObject.SetActive(false);
        if (SetToUnmountOnClose)
            this.Unmount();
    }

    protected override void Awake()
    {
        Initialize();
        AddHandlers();
    }

    protected abstract void Initialize();

    /// <summary>Where a screen subscribes to its view's callbacks, its buttons and its model's keys.</summary>
    protected abstract void AddHandlers();
}
