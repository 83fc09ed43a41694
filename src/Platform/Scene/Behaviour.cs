using System.Collections;
using Platform.Routines;
using Platform.Timing;

namespace Platform.Scene;

/// <summary>
/// A component with life-cycle hooks and routines.
/// <list type="bullet">
/// <item><see cref="Awake"/> once, when its object is first active in the hierarchy (at once when added to an active object).</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/> on every change of "active in the hierarchy and enabled".</item>
/// <item><see cref="Start"/> once, in the first frame stepped after it was enabled, before any <see cref="Update"/> of that frame.</item>
/// <item><see cref="Update"/> every frame while active and enabled, in hierarchy order.</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which it was destroyed, after <see cref="OnDisable"/>; only if it had woken.</item>
/// </list>
/// Deactivating the object (not disabling the component) stops the routines it owns.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private bool _enableNotified;
    private int _enabledInFrame;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (!IsAwake || !GameObject.ActiveInHierarchy)
            {
                return;
            }
            if (value)
            {
                NotifyEnabled();
            }
            else
            {
                NotifyDisabled();
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool IsAwake { get; private set; }

    internal bool IsStarted { get; private set; }


    /// <summary>Quit hooks run from the lowest value up; equal values keep hierarchy order.</summary>
    protected internal virtual int ApplicationQuitOrder => 0;

    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"Routine not started: '{Name}' is inactive or destroyed.");
        }
        return RoutineRunner.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    public void StopAllCoroutines() => RoutineRunner.StopAllOwnedBy(this);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    internal bool IsReadyToStart(int frame) => !IsStarted && IsActiveAndEnabled && _enabledInFrame < frame;

    internal void RunStart()
    {
        IsStarted = true;
        try
        {
            Start();
        }
        catch (Exception exception) when (HookErrors.Swallow(exception))
        {
        }
    }

    internal void RunUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception exception) when (HookErrors.Swallow(exception))
        {
        }
    }

    internal override void OnActivated()
    {
        if (!IsAwake)
        {
            IsAwake = true;
            try
            {
                Awake();
            }
            catch (Exception exception) when (HookErrors.Swallow(exception))
            {
            }
            if (!GameObject.ActiveInHierarchy || IsDestroyed)
            {
                return;
            }
        }
        if (_enabled)
        {
            NotifyEnabled();
        }
    }

    internal override void OnDeactivated()
    {
        NotifyDisabled();
        RoutineRunner.StopAllOwnedBy(this);
    }

    internal override void OnDestroyed()
    {
        if (!IsAwake)
        {
            return;
        }
        try
        {
            OnDestroy();
        }
        catch (Exception exception) when (HookErrors.Swallow(exception))
        {
        }
    }

    private void NotifyEnabled()
    {
        if (_enableNotified)
        {
            return;
        }
        _enableNotified = true;
        _enabledInFrame = Time.FrameCount;
        try
        {
            OnEnable();
        }
        catch (Exception exception) when (HookErrors.Swallow(exception))
        {
        }
    }

    private void NotifyDisabled()
    {
        if (!_enableNotified)
        {
            return;
        }
        _enableNotified = false;
        try
        {
            OnDisable();
        }
        catch (Exception exception) when (HookErrors.Swallow(exception))
        {
        }
    }
}
