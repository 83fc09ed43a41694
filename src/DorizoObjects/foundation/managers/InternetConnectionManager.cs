using System.Collections;
using KelvoraGames.Framework;
using KelvoraGames.Diagnostics;
using Platform.Routines;
using Platform.Web;

namespace KelvoraGames.Managers;

/// <summary>Polls internet reachability every 2 s of real time and announces each change.</summary>
public sealed class InternetConnectionManager : SingletonBehaviour<InternetConnectionManager>
{
    private const float PollIntervalSeconds = 2f;

    private static Action<NetworkReachability>? _networkReachabilityChanged;
    private static NetworkReachability? _networkReachability;

    private Coroutine? _internetRoutine;

    static InternetConnectionManager()
    {
        StaticState.Register(() =>
        {
            _networkReachabilityChanged = null;
            _networkReachability = null;
        });
    }

    public static event Action<NetworkReachability> NetworkReachabilityChanged
    {
        add => AtomicDelegate.Add(ref _networkReachabilityChanged, value);
        remove => AtomicDelegate.Remove(ref _networkReachabilityChanged, value);
    }

    /// <summary>The last polled value; before the first poll, the device's current value (stored, no event).</summary>
    public static NetworkReachability NetworkReachability
    {
        get => _networkReachability ??= Reachability.Current;
        private set
        {
            if (_networkReachability == value)
                return;
            _networkReachability = value;
            _networkReachabilityChanged?.Invoke(value);
            try
            {
                Logging.GetLogger(nameof(InternetConnectionManager)).Debug("Internet Reachability changed to: {0}", value);
            }
            catch
            {
                // The change is already announced; a failed log line must not stop the poller.
            }
        }
    }

    /// <summary>Start-up hook, before the first scene: creates the holder, which starts polling.</summary>
    public static void Inject() => _ = Instance;

    protected override void Awake()
    {
        _internetRoutine ??= StartCoroutine(Poll());
    }

    private static IEnumerator Poll()
    {
        while (true)
        {
            NetworkReachability = Reachability.Current;
            yield return new WaitForSecondsRealtime(PollIntervalSeconds);
        }
    }
}
