using Platform.Scene;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>
/// The visible half of a screen: the open, close and reset state machine and the binding of its handlers.
/// A variant supplies the transition and calls <see cref="OnOpenComplete"/> or <see cref="OnCloseComplete"/>
/// when it has finished; a completion that arrives after its transition was cut short is ignored.
/// </summary>
public abstract class View : Behaviour
{
    public delegate void OnOpenBeginEvent();

    public delegate void OnOpenEndEvent();

    public delegate void OnCloseBeginEvent();

    public delegate void OnCloseEndEvent();

    private bool _isBound;
    private BaseModel? _model;

    public event OnOpenBeginEvent? OnOpenBegin;

    public event OnOpenEndEvent? OnOpenEnd;

    public event OnCloseBeginEvent? OnCloseBegin;

    public event OnCloseEndEvent? OnCloseEnd;

    /// <summary>When set, every <see cref="Open"/> starts with <see cref="ResetView"/>.</summary>
    public bool ResetBeforeOpenCall { get; set; }

    /// <summary>When set, the framework never changes the binding, so the view stays unbound.</summary>
    public bool KeepBindingsOnWhenClosed { get; set; }

    public bool IsOpening { get; protected internal set; }

    public bool IsClosing { get; protected internal set; }

    public bool IsOpen { get; protected internal set; }

    public bool IsBound
    {
        get => _isBound;
        set
        {
            if (KeepBindingsOnWhenClosed || _isBound == value)
                return;
            _isBound = value;
            OnBindingUpdate();
        }
    }

    /// <summary>Called by the controller when the screen is created.</summary>
    public virtual void Initialize()
    {
    }

    public virtual void ResetView()
    {
        IsOpen = false;
        IsOpening = false;
        IsClosing = false;
        IsBound = false;
        OnResetCommandGiven();
        InitiateReset();
    }

    /// <summary>Opens even an open view again, replaying its transition; ignored while opening unless the view resets first.</summary>
    public virtual void Open()
    {
        if (ResetBeforeOpenCall)
            ResetView();
        else if (IsOpening)
            return;
        IsOpening = true;
        IsClosing = false;
        IsBound = true;
        OnOpenCommandGiven();
        InitiateOpen();
    }

    /// <summary>Closes even a closed view again, replaying its transition; ignored while closing.</summary>
    public virtual void Close()
    {
        if (IsClosing)
            return;
        IsOpening = false;
        IsClosing = true;
        IsBound = false;
        OnCloseCommandGiven();
        InitiateClose();
    }

    protected internal void OnOpenComplete()
    {
        if (!IsOpening)
            return;
        IsOpening = false;
        IsOpen = true;
        OnOpenEnd?.Invoke();
    }

    protected internal void OnCloseComplete()
    {
        if (!IsClosing)
            return;
        IsClosing = false;
        IsOpen = false;
        OnCloseEnd?.Invoke();
    }

    protected internal void RaiseOpenBegin() => OnOpenBegin?.Invoke();

    protected internal void RaiseCloseBegin() => OnCloseBegin?.Invoke();

    protected abstract void InitiateOpen();

    protected abstract void InitiateClose();

    /// <summary>Puts the content into its closed look at once.</summary>
    protected abstract void InitiateReset();

    protected abstract void AddHandlers();

    protected abstract void RemoveHandlers();

    protected virtual void OnOpenCommandGiven()
    {
    }

    protected virtual void OnCloseCommandGiven()
    {
    }

    protected virtual void OnResetCommandGiven()
    {
    }

    /// <summary>The screen's model, if it has one: bound right after the view's handlers and unbound right after them.</summary>
    protected BaseModel? AttachedModel => _model;

    /// <summary>Called once by the controller that created the model.</summary>
    protected void AttachModel(BaseModel model) => _model = model;

    protected virtual void OnBindingUpdate()
    {
        if (_isBound)
        {
            AddHandlers();
            _model?.Bind();
        }
        else
        {
            RemoveHandlers();
            _model?.Unbind();
        }
    }
}
