/*
 * Brings ads up through a chain of waits: Initialize checks for a registered service, waits for
 * Zephyrin and then Narwen, starts the service, and OnServiceReady wires the facades and begins
 * the first loads. RegisterService therefore has to run before Initialize. The outcome goes back
 * through the setResult callback, kept in a static field because the service answers later. From
 * then on events drive the code: reachability changes reload ads, inventory changes update NoAds,
 * a closed rewarded video can hold back interstitials, and the global save writes the store.
 * Service, store, flags and facades are static and are reset together by one StaticState callback.
 */
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.NarwenModule;
using KelvoraGames.UlmorModule;
using KelvoraGames.ZephyrinModule;
using Platform.Timing;
using Platform.Web;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// The ad module: the one place the game asks for ads. It owns the five facades, keeps the one registered mediation
/// service, starts it once remote settings and the inventory have answered, switches ads off while the player owns
/// the no-ads item, wires the facades, loads the first ads and reloads ads when the internet returns.
/// </summary>
public sealed class Lumaro : Module<Lumaro, LumaroConfig, LumaroDebugger>
{
    public const string StoreId = "Lumaro";
    /// <summary>
    /// Stored values are looked up by this exact text, so renaming it makes the lookup miss and
    /// FirstSession reads true again for existing players.
    /// </summary>
    public const string FirstSessionKey = "FirstSession";
    public const string CumulativeRevenueKey = "CumulativeRevenue";

    /// <summary>The advertising id is one of <see cref="LumaroConfig.TestDeviceIds"/>; set from the id's answering thread.</summary>
    public static volatile bool IsTesterDevice;

    /// <summary>
    /// One shared instance: while Config is null, each read of Settings returns this same object.
    /// </summary>
    private static readonly LumaroConfig BuiltInDefaults = new();

    private static IMediationService<IMediationServiceConfig>? _service;
    private static Action<InitializationResult>? _setResult;
    private static Ulmor? _store;

    static Lumaro()
    {
        // The facades are replaced, not cleared, so handlers subscribed to the old objects do not
        // carry over. Code that keeps a facade across a reset holds a stale one; read it through
        // the properties instead.
        StaticState.Register(() =>
        {
            _service = null;
            _setResult = null;
            _store = null;
            NoAds = false;
            IsTesterDevice = false;
            CreateFacades();
        });
        // The null! initializers of the properties below have already run when this body executes,
        // so this call is what makes the facades non-null.
        CreateFacades();
    }

    public static BannerAd Banner { get; private set; } = null!;

    public static InterstitialAd Interstitial { get; private set; } = null!;

    public static RewardedVideoAd RewardedVideo { get; private set; } = null!;

    public static AppOpenAd AppOpen { get; private set; } = null!;

    public static MrecAd Mrec { get; private set; } = null!;

    public static IMediationService<IMediationServiceConfig>? Service => _service;

    /// <summary>The player owns the configured no-ads item.</summary>
    public static bool NoAds { get; private set; }

    /// <summary>True until the first global save after the service became ready.</summary>
    public static bool FirstSession
    {
        // Absence is what means "first session": true is only the fallback, and the value stored
        // by SaveUlmor is false.
        get => ReadStored(FirstSessionKey, true);
        private set => Store.Set(FirstSessionKey, value);
    }

    /// <summary>Total ad revenue in US dollars, over every ad kind and every run.</summary>
    public static double CumulativeRevenue
    {
        get => ReadStored(CumulativeRevenueKey, 0d);
        internal set => Store.Set(CumulativeRevenueKey, value);
    }

    /// <summary>The configuration asset, or the built-in defaults while it is missing (the module then never starts).</summary>
    internal static LumaroConfig Settings => Config ?? BuiltInDefaults;

    /// <summary>Held in the preference store, written to it only on the global save event.</summary>
    internal static Ulmor Store => _store ??= Ulmor.PlayerPrefs(StoreId, null, false);

    /// <summary>The start-up hook: debug page, the configuration handed to remote settings, then the automatic start.</summary>
    public static new void Inject() => Inject(Zephyrin.RegisterConfig);

    /// <summary>Keeps the first service registered; later ones are ignored.</summary>
    public static void RegisterService(IMediationService<IMediationServiceConfig> service)
    {
        _service ??= service;
        // Logs the service that was kept, so a second registration logs the first one's name
        // again.
        Instance.Logger.Debug("Registering Service: " + _service.GetType().Name);
    }

    /// <summary>
    /// Does nothing while no service is registered.
    /// </summary>
    public static void OpenDebugMenu() => _service?.OpenDebugMenu();

    /// <summary>The stored value under <paramref name="key"/>; the fallback when it is absent or of another type.</summary>
    internal static T ReadStored<T>(string key, T fallback)
    {
        if (!Store.storedValues.TryGetValue(key, out var value))
            return fallback;
        // The type test converts nothing: a total stored as the float 1.5f is not a double, so it
        // takes the error path and CumulativeRevenue reads 0.
        if (value is T typed)
            return typed;
        Instance.Logger.Error($"Stored value of {key} is not a {typeof(T).Name}; using {fallback}.");
        return fallback;
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        // Kept before any wait begins, because OnServiceReady reports through it much later.
        _setResult = setResult;
        if (_service is null)
        {
            // Ends this start for good: no wait has been set up, so a service registered
            // afterwards is not picked up by it.
            setResult(InitializationResult.FailedToInitialize);
            Logger.Error("There isn't any lumaro service registered. Please import a lumaro service");
            return;
        }
        var remoteSettings = Zephyrin.Instance;
        if (!remoteSettings.Ready)
            Logger.Warning("Zephyrin is required for Lumaro. Will continue after Zephyrin initialization");
        // WhenReady does the waiting; the warning above only explains a delay. The callback
        // ignores its argument, so the start goes on whatever it reports.
        remoteSettings.WhenReady(_ => WaitForInventory());
    }

    private void WaitForInventory()
    {
        var inventory = Narwen.Instance;
        if (!inventory.Ready)
            Logger.Warning("Narwen is required for Lumaro. Will continue after Narwen initialization");
        inventory.WhenReady(_ =>
        {
            // The id may be answered after InitializeService has run, so IsTesterDevice can still
            // be false while the service starts.
            CheckTesterDevice();
            InitializeService();
        });
    }

    private void CheckTesterDevice()
    {
        // Looked up before the request and captured, so the callback need not look it up from
        // another thread.
        var dispatcher = UnityMainThreadDispatcher.Instance;
        AdIdUtility.FetchAndDo(adId =>
        {
            string text;
            if (string.IsNullOrEmpty(adId))
            {
                text = "Ad ID is invalid.";
            }
            else if (Array.IndexOf(Settings.TestDeviceIds ?? [], adId) >= 0)
            {
                IsTesterDevice = true;
                text = "Ad ID is in the testers list.";
            }
            else
            {
                text = "Ad ID isn't in the testers list.";
            }
            // The flag is already set by now; just the log line is passed to the main thread, and
            // it is dropped when there is no dispatcher.
            dispatcher?.Enqueue(() => Logger.Debug(text));
        });
    }

    private void InitializeService()
    {
        var service = _service!;
        Logger.Debug("Initializing Service: " + service.GetType().Name);
        // Subscribed before the service is ready; the handler's own Ready check drops changes that
        // arrive too early.
        InternetConnectionManager.NetworkReachabilityChanged += OnNetworkReachabilityChanged;
        service.Initialize();
        service.WhenReady(OnServiceReady);
    }

    private void OnServiceReady(InitializationResult result)
    {
        // Leaves before the inventory and save subscriptions, so after a failed start NoAds stays
        // false and a save does not clear FirstSession.
        if (result == InitializationResult.FailedToInitialize)
        {
            Logger.Error(_service!.GetType().Name + " Service initialization failed.");
            _setResult?.Invoke(InitializationResult.FailedToInitialize);
            return;
        }
        // Has to be known before AutoLoadAds, which uses it to decide which kinds to load.
        NoAds = OwnsNoAdsItem();
        Narwen.ItemAdded += NarwenOnItemAdded;
        Narwen.ItemRemoved += NarwenOnItemRemoved;
        Logger.Debug("NoAds Status: {0}", NoAds);
        GlobalEventsManager.Save.Subscribe(SaveUlmor);
        // Reported before the facades are wired, so code that reacts to the result synchronously
        // runs ahead of InitializeAds and the first loads.
        _setResult?.Invoke(InitializationResult.Initialized);

        InitializeAds();
        // Whether the handler is attached is decided once, here; the length of the cap is read
        // again at each close.
        if (Settings.RewardedVideoInterstitialCap > 0)
            RewardedVideo.Closed += HandleInterstitialRewardedCap;
        AutoLoadAds();
    }

    /// <summary>
    /// Comes before AutoLoadAds so that the first loads report to facades that are already wired.
    /// </summary>
    private void InitializeAds()
    {
        Logger.Debug("Initializing ads...");
        Banner.Initialize();
        Interstitial.Initialize();
        RewardedVideo.Initialize();
        AppOpen.Initialize();
        Mrec.Initialize();
    }

    private void AutoLoadAds()
    {
        var config = Settings;
        if (!NoAds)
        {
            if (config.AutoLoadBannerAfterInit)
            {
                Logger.Debug("AutoLoadBannerAfterInit is enabled. Loading banner automatically.");
                Banner.Load();
            }
            if (config.AutoLoadInterstitialAfterInit)
            {
                Logger.Debug("AutoLoadInterstitialAfterInit is enabled. Loading interstitial automatically.");
                Interstitial.Load();
            }
            if (config.AutoLoadAppOpenAfterInit)
            {
                Logger.Debug("AutoLoadAppOpenAfterInit is enabled. Loading app open automatically.");
                AppOpen.Load();
            }
        }
        // Outside the NoAds block because rewarded videos stay available to owners of the item.
        if (config.AutoLoadRewardedVideoAfterInit)
        {
            Logger.Debug("AutoLoadRewardedVideoAfterInit is enabled. Loading rewarded video automatically.");
            RewardedVideo.Load();
        }
    }

    private void OnNetworkReachabilityChanged(NetworkReachability reachability)
    {
        var online = reachability != NetworkReachability.NotReachable;
        Logger.Debug("Game is " + (online ? "ONLINE" : "OFFLINE"));
        // The pattern also covers a missing service. While the service is still starting, the
        // first loads are left to AutoLoadAds.
        if (!online || _service is not { Ready: true })
            return;
        if (!NoAds)
        {
            // Unlike ReloadWhenIdle, this does not look at IsShowing: a banner that is not loaded
            // is requested again either way.
            if (!Banner.IsLoaded)
            {
                Logger.Debug("Reloading banner after being online");
                Banner.Load();
            }
            ReloadWhenIdle(Interstitial, "Reloading interstitial after being online");
            ReloadWhenIdle(AppOpen, "Reloading app open after being online");
            // The MREC's first load can come from here, since AutoLoadAds does not request it.
            ReloadWhenIdle(Mrec, "Reloading mrec after being online");
        }
        ReloadWhenIdle(RewardedVideo, "Reloading rewarded video after being online");
    }

    /// <summary>
    /// An ad on screen is left alone. For a rewarded video the next load then comes from its close
    /// handling, when that setting is on.
    /// </summary>
    private void ReloadWhenIdle(IAd ad, string line)
    {
        if (ad.IsShowing || ad.IsLoaded)
            return;
        Logger.Debug(line);
        ad.Load();
    }

    private void NarwenOnItemAdded(string itemId, int quantity)
    {
        var noAdsId = Settings.NoAdsItem?.Id;
        // The ids must match exactly, including case, and an empty id never matches. The NoAds
        // test makes adding a second copy a no-op.
        if (string.IsNullOrEmpty(itemId) || string.IsNullOrEmpty(noAdsId) || !string.Equals(itemId, noAdsId, StringComparison.Ordinal) || NoAds)
            return;
        // Hide runs while NoAds still reads false, the two Destroy calls after it reads true; keep
        // that order when adding steps.
        Banner.Hide();
        NoAds = true;
        Banner.Destroy();
        Mrec.Destroy();
        Logger.Debug("NoAds: {0}", NoAds);
    }

    private void NarwenOnItemRemoved(string itemId, int quantity)
    {
        // Ownership is looked up again instead of being set to false, because the removed item may
        // be a different one. Nothing is loaded here when ads come back; that is left to a caller
        // or to the next reconnect.
        NoAds = OwnsNoAdsItem();
        Logger.Debug("NoAds: {0}", NoAds);
    }

    /// <summary>
    /// With no item configured, or one without an id, the inventory is not asked and the answer is
    /// false.
    /// </summary>
    private static bool OwnsNoAdsItem() =>
        Settings.NoAdsItem is { } item && !string.IsNullOrEmpty(item.Id) && Narwen.HasItem(item.Id);

    private static void SaveUlmor()
    {
        // Set before Save so that the same write carries it.
        FirstSession = false;
        Store.Save();
    }

    private static void HandleInterstitialRewardedCap(bool watched)
    {
        // Only moves the time later, whether or not the reward was earned. With a cap of 30, a
        // close at 12:00:00 gives 12:00:30: a NextShowTime of 12:00:10 is raised to that, one of
        // 12:00:45 stays.
        var held = WallClock.UtcNow.UtcDateTime.AddSeconds(Settings.RewardedVideoInterstitialCap);
        if (held > Interstitial.NextShowTime)
            Interstitial.NextShowTime = held;
    }

    private static void CreateFacades()
    {
        Banner = new BannerAd();
        Interstitial = new InterstitialAd();
        RewardedVideo = new RewardedVideoAd();
        AppOpen = new AppOpenAd();
        Mrec = new MrecAd();
    }
}
