using System.Collections;
using KelvoraGames.Diagnostics;
using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;
using KelvoraGames.Managers;
using Platform.Routines;
using Platform.Timing;

namespace KelvoraGames.LumaroModule.Services.Applovin;

/// <summary>
/// Banners of several units at once: every unit loads, and a routine polling on real time selects the loaded unit
/// whose last ad paid best, with a forced move to the least recently shown loaded unit once the selected one has been
/// on screen for <see cref="ApplovinMediationServiceConfig.BannerForceSwitchInterval"/> seconds. A change of selection
/// while a banner is up hides the old banner and shows the new one in its place. The state getters report the
/// selected unit; the events of every unit are passed on.
/// </summary>
public sealed class MultipleBannerAd : IAdPartialScreen, IApplovinAd, IDisposable
{
    private const string Tag = "[MULTIBANNERAD] ";

    private readonly List<UnitBannerAd> _bannerList;
    private readonly Dictionary<string, DateTime> _lastShownDate = new(StringComparer.Ordinal);
    private readonly LoadGate _gate = new();
    private UnitBannerAd? _selectedBanner;
    private string? _currentAdTag;

    public MultipleBannerAd(IEnumerable<string?> adUnitIds, IEnumerable<UnitBannerAd> existingBanners)
    {
        var reference = WallClock.Now.DateTime;
        _bannerList = [.. adUnitIds.Select(id => id?.Trim() ?? "").Distinct(StringComparer.Ordinal).Select(UnitBannerAd.New)];
        foreach (var banner in _bannerList)
            _lastShownDate[banner.BannerUnitId] = reference;
        _selectedBanner = existingBanners.FirstOrDefault(banner => banner.IsShowing) ?? _bannerList.FirstOrDefault();
    }

    public event Action? FailedToLoad;
    public event Action? Loaded;
    public event Action? LoadedStatusChanged;
    public event Action? Shown;
    public event Action? Dorizo;
    public event Action? Destroyed;
    public event Action? Clicked;
    public event Action<AdDTO>? AdDataObtained;
    public event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;
    public event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;

    public IReadOnlyList<UnitBannerAd> Units => _bannerList;

    public UnitBannerAd? SelectedBanner => _selectedBanner;

    public bool IsLoaded => _selectedBanner?.IsLoaded ?? false;

    public bool IsLoading => _selectedBanner?.IsLoading ?? false;

    public bool IsShowing => _selectedBanner?.IsShowing ?? false;

    public bool IsDestroyed => _selectedBanner?.IsDestroyed ?? false;

    public AdDTO? Data => _selectedBanner?.Data;

    public AdRevenueDTO? RevenueData => _selectedBanner?.RevenueData;

    public AdErrorDTO? ErrorData => _selectedBanner?.ErrorData;

    public bool Enabled => !string.IsNullOrEmpty(_selectedBanner?.BannerUnitId);

    private static ApplovinMediationService Service => ApplovinMediationService.Instance;

    private static Logger Logger => Service.Logger;

    private static ApplovinMediationServiceConfig Config => Service.ServiceConfig;

    public void Initialize()
    {
        Logger.Debug(Tag + "Initialize");
        var now = WallClock.Now.DateTime;
        foreach (var banner in _bannerList)
        {
            banner.Initialize();
            _lastShownDate[banner.BannerUnitId] = now;
            banner.FailedToLoad += () => FailedToLoad?.Invoke();
            banner.Loaded += () => Loaded?.Invoke();
            banner.LoadedStatusChanged += () => LoadedStatusChanged?.Invoke();
            banner.Shown += () => Shown?.Invoke();
            banner.Dorizo += () => Dorizo?.Invoke();
            banner.Destroyed += () => Destroyed?.Invoke();
            banner.Clicked += () => Clicked?.Invoke();
            banner.AdDataObtained += data => AdDataObtained?.Invoke(data);
            banner.RevenueDataObtained += (data, revenue) => RevenueDataObtained?.Invoke(data, revenue);
            banner.ErrorDataObtained += (data, error) => ErrorDataObtained?.Invoke(data, error);
        }
        SelectBannerRoutine().Start();
    }

    public void Load()
    {
        if (!_gate.Admit())
            return;
        foreach (var banner in _bannerList)
            banner.Load();
    }

    public void Show(string? adTag)
    {
        if (_selectedBanner is { } selected)
            Logger.Debug(Tag + "Show selected banner: " + selected.BannerUnitId);
        else
            Logger.Debug(Tag + "No banner selected");
        _currentAdTag = adTag;
        if (_selectedBanner is null)
            return;
        _selectedBanner.Show(adTag);
        _lastShownDate[_selectedBanner.BannerUnitId] = WallClock.Now.DateTime;
    }

    public void Hide()
    {
        foreach (var banner in _bannerList.Where(banner => banner.IsShowing))
            banner.Hide();
    }

    public void Destroy()
    {
        foreach (var banner in _bannerList)
            banner.Destroy();
    }

    public void Dispose()
    {
        foreach (var banner in _bannerList)
            banner.Dispose();
    }

    public void BlockLoad() => _gate.Block();

    public void UnblockLoad()
    {
        if (_gate.Open())
            Load();
    }

    /// <summary>One selection round; the routine runs it at every poll.</summary>
    public void SelectAdByRevenue()
    {
        var now = WallClock.Now.DateTime;
        var candidates = _bannerList.Where(banner => banner.IsLoaded).OrderByDescending(banner => banner.Revenue).ToList();
        if (_selectedBanner is { } selected)
            Logger.Debug(Tag + "Current banner ad unit is {0}, ecpm: {1}", selected.BannerUnitId, selected.Revenue);
        else
            Logger.Debug(Tag + "No current banner!");
        foreach (var banner in candidates)
            Logger.Debug(Tag + "Banner {0}, ecpm: {1}, seconds since switch: {2}", banner.BannerUnitId, banner.Revenue, SecondsSinceShown(banner, now));
        if (candidates.Count == 0)
        {
            Logger.Debug(Tag + "Empty selection, skip");
            return;
        }
        var choice = candidates[0];
        if (choice == _selectedBanner)
        {
            var interval = Config.BannerForceSwitchInterval;
            if (SecondsSinceShown(choice, now) < interval)
            {
                Logger.Debug(Tag + "Current banner selected, skipping...");
                return;
            }
            Logger.Debug(Tag + "Banner {0} has been shown for over {1}, forcing switch and selecting the ad that hasn't been shown for the longest time...",
                choice.BannerUnitId, interval);
            choice = candidates.OrderByDescending(banner => SecondsSinceShown(banner, now)).First();
            Logger.Debug(Tag + "Banner {0} was last shown {1} seconds ago. Selecting...", choice.BannerUnitId, SecondsSinceShown(choice, now));
        }
        SwitchTo(choice);
    }

    private void SwitchTo(UnitBannerAd choice)
    {
        var old = _selectedBanner;
        var wasShowing = old?.IsShowing ?? false;
        Logger.Debug(Tag + "Banner \"{0}\" (was showing: {1}) will be switched with \"{2}\"", old?.BannerUnitId ?? "", wasShowing ? "True" : "False",
            choice.BannerUnitId);
        if (wasShowing)
        {
            Logger.Debug(Tag + "Hide \"" + old!.BannerUnitId + "\" and show \"" + choice.BannerUnitId + "\"");
            old.Hide();
            choice.Show(_currentAdTag);
            _lastShownDate[choice.BannerUnitId] = WallClock.Now.DateTime;
        }
        _selectedBanner = choice;
        Logger.Debug(Tag + "Current banner switched to \"" + choice.BannerUnitId + "\"");
    }

    private double SecondsSinceShown(UnitBannerAd banner, DateTime now) => (now - _lastShownDate[banner.BannerUnitId]).TotalSeconds;

    private IEnumerator SelectBannerRoutine()
    {
        Logger.Debug(Tag + "Start select banner routine with initial delay of {0} and poll interval of {1}",
            Config.BannerInitialPollDelay, Config.BannerRevenuePollInterval);
        yield return new WaitForSecondsRealtime(Config.BannerInitialPollDelay);
        Logger.Debug(Tag + "Initial select ad call");
        SelectAdByRevenue();
        while (true)
        {
            var interval = Config.BannerRevenuePollInterval;
            Logger.Debug(Tag + "Waiting {0} seconds...", interval);
            yield return new WaitForSecondsRealtime(interval);
            Logger.Debug(Tag + "POLL!");
            SelectAdByRevenue();
        }
    }
}
