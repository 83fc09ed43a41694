/*
 * Turns the hooks a behaviour receives into text entries, so that tests can compare their order
 * with a list. The entries go to the log that was current when the probe was constructed, which
 * the test base class sets for each test. Awake, Start and Update also run an optional action from
 * the test, after their entry is logged.
 */
using Platform.Scene;
using Platform.Timing;

namespace Platform.Tests.Support;

/// <summary>A behaviour that logs every hook as "name.Hook" (Update with the frame number).</summary>
public class Probe : Behaviour
{
    public HookLog Log { get; set; } = HookLog.Current;

    public int QuitOrder { get; set; }

    public bool LogsUpdates { get; set; } = true;

    public Action? OnAwake { get; set; }

    public Action? OnStart { get; set; }

    public Action? OnUpdate { get; set; }

    protected internal override int ApplicationQuitOrder => QuitOrder;

    protected override void Awake()
    {
        Log.Add($"{Name}.Awake");
        OnAwake?.Invoke();
    }

    protected override void OnEnable() => Log.Add($"{Name}.OnEnable");

    protected override void Start()
    {
        Log.Add($"{Name}.Start");
        OnStart?.Invoke();
    }

    protected override void Update()
    {
        if (LogsUpdates)
        {
            Log.Add($"{Name}.Update{Time.FrameCount}");
        }
        // Runs even when LogsUpdates is off, as that switch silences only the entry.
        OnUpdate?.Invoke();
    }

    protected override void OnDisable() => Log.Add($"{Name}.OnDisable");

    protected override void OnDestroy() => Log.Add($"{Name}.OnDestroy");

    protected internal override void OnApplicationFocus(bool hasFocus) => Log.Add($"{Name}.Focus({hasFocus})");

    protected internal override void OnApplicationPause(bool paused) => Log.Add($"{Name}.Pause({paused})");

    protected internal override void OnApplicationQuit() => Log.Add($"{Name}.Quit");
}
