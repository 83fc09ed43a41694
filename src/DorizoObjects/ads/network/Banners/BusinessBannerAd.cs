using System.Globalization;
using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;
using KelvoraGames.Managers;

namespace KelvoraGames.LumaroModule.Services.Applovin;

/// <summary>
/// The banner the service hands to the ad module. With a fast banner unit configured it first loads that unit alone
/// and holds back the loads of the other ad kinds; once the fast banner has been shown, or its time-out has ended, it
/// releases them and moves for good to the rotation over the fast and the main unit. Without a fast unit it serves
/// the main unit alone. Calls go to the inner banner that is current, whose events are passed on unchanged.
/// </summary>
public sealed class BusinessBannerAd : NetworkPartialScreenAd, IDisposable
{
    public const string FastBannerTimeoutContext = "FastBannerTimeout";

    private const string Tag = "[BANNERBUSINESS] ";

    private readonly UnitBannerAd _fastBanner;
    private readonly MultipleBannerAd _multiBanner;
    private readonly UnitBannerAd _defaultBanner;
    private NetworkPartialScreenAd _current;
    private NetworkPartialScreenAd? _registered;
    private string? _adTag;
    private bool _showMultiBannerAfterFastBanner;
    private bool _waitingForFastBanner;
    private bool _timeoutRunning;

    public BusinessBannerAd()
    {
        var config = ServiceConfig;
        _defaultBanner = UnitBannerAd.New(config.BannerID);
        _fastBanner = UnitBannerAd.New(config.FastBannerId);
        _multiBanner = new MultipleBannerAd(config.BannerAdUnitIds, [_fastBanner, _defaultBanner]);
        if (config.UseFastBanner)
        {
            _current = _fastBanner;
            Logger.Debug(Tag + "Set FAST BANNER as current banner");
        }
        else
        {
            _current = _defaultBanner;
            Logger.Debug(Tag + "Set DEFAULT BANNER as current banner");
        }
    }

    /// <summary>The inner banner that receives the calls: the fast or the default unit, or the rotation after the switch.</summary>
    public IAdPartialScreen Current => _current;

    public UnitBannerAd FastBanner => _fastBanner;

    public UnitBannerAd DefaultBanner => _defaultBanner;

    public MultipleBannerAd MultiBanner => _multiBanner;

    public override bool Enabled => _current.Enabled;

    public override bool IsLoaded => _current.IsLoaded;

    public override bool IsLoading => _current.IsLoading;

    public override bool IsShowing => _current.IsShowing;

    public override bool IsDestroyed => _current.IsDestroyed;

    public override AdDTO? Data => _current.Data;

    public override AdRevenueDTO? RevenueData => _current.RevenueData;

    public override AdErrorDTO? ErrorData => _current.ErrorData;

    public override void Initialize()
    {
        Logger.Debug(Tag + "Initialize all banners");
        _current.Initialize();
        Register(_current);
        Logger.Debug(Tag + "Registered events to current banner");
    }

    public override void Load()
    {
        if (!Gate.Admit())
            return;
        if (_current.IsLoading || _current.IsLoaded)
            return;
        // A destroyed banner stopped passing events on; a new load must be answered again.
        Register(_current);
        if (_current != _fastBanner)
        {
            Logger.Debug(Tag + "Load request made! Current banner is not fast banner");
            _current.Load();
            return;
        }
        Logger.Debug(Tag + "Load request made! Current banner is fast banner. Blocking loading of other ad types");
        if (!_waitingForFastBanner)
        {
            _fastBanner.Shown += ContinueAfterFastBanner;
            _waitingForFastBanner = true;
        }
        _fastBanner.Load();
        foreach (var held in HeldKinds())
            held.BlockLoad();
        StartFastBannerTimeout();
    }

    public override void Show(string? adTag)
    {
        Logger.Debug(Tag + "Request to show current banner with tag " + adTag);
        _adTag = adTag;
        _current.Show(adTag);
    }

    public override void Hide()
    {
        Logger.Debug(Tag + "Request to hide current banner");
        // Hidden on purpose: the rotation's first load after the switch must not bring it back.
        _showMultiBannerAfterFastBanner = false;
        _current.Hide();
    }

    /// <summary>Destroys every inner unit once (they are shared) and tells of it once.</summary>
    public override void Destroy()
    {
        Unregister();
        foreach (var unit in InnerUnits())
            unit.Destroy();
        RaiseDestroyed();
    }

    /// <summary>As <see cref="Destroy"/>, disposing every inner unit once.</summary>
    public void Dispose()
    {
        Unregister();
        foreach (var unit in InnerUnits())
            unit.Dispose();
        RaiseDestroyed();
    }

    public override void BlockLoad()
    {
        Gate.Block();
        Logger.Debug(Tag + "Loading is blocked! Any load request will be carried out when unblocked");
    }

    public override void UnblockLoad()
    {
        var pending = Gate.Open();
        Logger.Debug(Tag + "Loading is no longer blocked!");
        if (!pending)
            return;
        Logger.Debug(Tag + "Load was requested while blocked, load now...");
        Load();
    }

    /// <summary>
    /// One countdown for the whole wait: a later load while it runs (the module retrying a failed fast banner) joins it.
    /// A time-out of 0 or less from the settings would hold the other kinds for good; it means the default instead.
    /// </summary>
    private void StartFastBannerTimeout()
    {
        if (_timeoutRunning)
            return;
        var seconds = ServiceConfig.FastBannerTimeout;
        if (seconds <= 0)
        {
            Logger.Warning(string.Create(CultureInfo.InvariantCulture,
                $"{Tag}Fast banner timeout of {seconds} seconds is not positive; using the default of {ApplovinMediationServiceConfig.DefaultFastBannerTimeout} seconds"));
            seconds = ApplovinMediationServiceConfig.DefaultFastBannerTimeout;
        }
        var timeouts = TimeoutManager.Instance;
        if (timeouts is null)
            return;
        _timeoutRunning = true;
        timeouts.CreateContext(FastBannerTimeoutContext, seconds);
        timeouts.StartListeningForTimeout(FastBannerTimeoutContext, OnFastBannerTimeout);
    }

    private void OnFastBannerTimeout()
    {
        Logger.Debug(Tag + "Fast banner timeout! Continue normally");
        ContinueAfterFastBanner();
    }

    private void ContinueAfterFastBanner()
    {
        _fastBanner.Shown -= ContinueAfterFastBanner;
        _waitingForFastBanner = false;
        TimeoutManager.Instance?.StopListeningForTimeout(FastBannerTimeoutContext, OnFastBannerTimeout);
        _timeoutRunning = false;
        foreach (var held in HeldKinds())
            held.UnblockLoad();
        Logger.Debug(Tag + "Fast banner loaded or timed out, unblocking other ad types");
        if (!ServiceConfig.UseFastBanner)
            return;

        Unregister();
        Logger.Debug(Tag + "Unregister current banner (fast: {0}, multi: {1}, default: {2})", CurrentIs(_fastBanner), CurrentIs(_multiBanner),
            CurrentIs(_defaultBanner));
        _current = _multiBanner;
        Logger.Debug(Tag + "Switch to mutli banner");
        Register(_multiBanner);
        Logger.Debug(Tag + "Register multi banner");
        _multiBanner.Initialize();
        Logger.Debug(Tag + "Initialize multi banner");
        if (_multiBanner.SelectedBanner is { IsLoaded: true } && Lumaro.Settings.AutoShowBannerAfterLoad)
        {
            _multiBanner.Show(_adTag);
        }
        else
        {
            _showMultiBannerAfterFastBanner = _fastBanner.IsShowing;
            _multiBanner.Loaded += ShowAfterSwitch;
        }
        _multiBanner.Load();
        Logger.Debug(Tag + "Multi banner load request.");
    }

    private void ShowAfterSwitch()
    {
        _multiBanner.Loaded -= ShowAfterSwitch;
        if (!_showMultiBannerAfterFastBanner && !Lumaro.Settings.AutoShowBannerAfterLoad)
            return;
        _current.Show(_adTag);
        Logger.Debug(Tag + "Show current banner (fast: {0}, multi: {1}, default: {2})", CurrentIs(_fastBanner), CurrentIs(_multiBanner),
            CurrentIs(_defaultBanner));
        _showMultiBannerAfterFastBanner = false;
    }

    private void Register(NetworkPartialScreenAd banner)
    {
        if (_registered == banner)
            return;
        Unregister();
        Forward(banner);
        _registered = banner;
    }

    private void Unregister()
    {
        if (_registered is null)
            return;
        StopForwarding(_registered);
        _registered = null;
    }

    private string CurrentIs(IAdPartialScreen banner) => _current == banner ? "True" : "False";

    /// <summary>The fast, default and rotation units, each once: equal ids share one object.</summary>
    private IEnumerable<UnitBannerAd> InnerUnits() => new[] { _fastBanner, _defaultBanner }.Concat(_multiBanner.Units).Distinct();

    /// <summary>The service's other ad objects that take a load gate.</summary>
    private static IEnumerable<IApplovinAd> HeldKinds() =>
        new object?[] { Service.Interstitial, Service.RewardedVideo, Service.AppOpen, Service.Mrec }.OfType<IApplovinAd>();
}
