using Platform.Scene;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="BaseView"/>, with the same content root, blockers and switches.</summary>
public abstract class BaseView<TModel> : View<TModel>
    where TModel : BaseModel
{
    private readonly ViewContent _content;

    protected BaseView()
    {
        _content = new ViewContent(this);
    }

    public GameObject? ContentRoot
    {
        get => _content.ContentRoot;
        set => _content.ContentRoot = value;
    }

    public GameObject? BackgroundBlocker
    {
        get => _content.BackgroundBlocker;
        set => _content.BackgroundBlocker = value;
    }

    public GameObject? ForegroundBlocker
    {
        get => _content.ForegroundBlocker;
        set => _content.ForegroundBlocker = value;
    }

    internal GameObject RequiredContentRoot => _content.RequiredContentRoot;

    internal ViewContent Content => _content;

    /// <summary>Shows or hides the input blocker, through its own view when it has one.</summary>
    public bool InputLock
    {
        set => _content.InputLock = value;
    }

    /// <summary>Shows or hides the background dimmer, through its own view when it has one.</summary>
    public bool BgLock
    {
        set => _content.BgLock = value;
    }

    public bool ContentEnabled
    {
        set => _content.ContentEnabled = value;
    }

    /// <summary>Takes the child "Root" as content root, or creates it.</summary>
    public void ValidateContentRoot() => _content.ValidateContentRoot();

    /// <summary>Takes or creates the child "BgOverlay" as background blocker.</summary>
    public void CreateBgLock() => _content.CreateBgLock();

    public void ValidateBackgroundLock() => _content.ValidateBackgroundLock();

    /// <summary>Takes or creates the child "LockOverlay" as input blocker.</summary>
    public void CreateInputLock() => _content.CreateInputLock();

    public void ValidateForegroundLock() => _content.ValidateForegroundLock();

    protected override void Awake() => _content.Awake();
}
