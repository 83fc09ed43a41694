/*
 * Keeps several banner units rotating behind a single banner contract. Initialize attaches the
 * units, stamps them with the current time and starts a routine that calls SelectAdByRevenue at
 * each poll; that method picks a unit and SwitchTo carries out the change. The two sides meet in
 * _selectedBanner: the routine moves it, while Show and the state getters read it. The times in
 * _lastShownDate decide when a move is forced and where it goes, so Show and SwitchTo stamp a unit
 * when they put it on screen.
 */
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
public sealed class MultipleBannerAd : NetworkPartialScreenAd, IDisposable
{
    private const string Tag = "[MULTIBANNERAD] ";

    private readonly List<UnitBannerAd> _bannerList;
    /// <summary>
    /// Holds when a unit was last put on screen, not when it left. The constructor enters a time
    /// for each listed unit, so SecondsSinceShown finds a key even for one that was never shown.
    /// </summary>
    private readonly Dictionary<string, DateTime> _lastShownDate = new(StringComparer.Ordinal);
    private UnitBannerAd? _selectedBanner;
    /// <summary>
    /// Kept from the last Show, so that a replacement banner goes up under the same placement.
    /// </summary>
    private string? _currentAdTag;

    public MultipleBannerAd(IEnumerable<string?> adUnitIds, IEnumerable<UnitBannerAd> existingBanners)
    {
        var reference = WallClock.Now.DateTime;
        // Trimming comes before Distinct, so "a1" and " a1 " give one unit, and a null id becomes
        // the empty id. New hands out the shared object of an id, so a unit may arrive here
        // already loaded.
        _bannerList = [.. adUnitIds.Select(id => id?.Trim() ?? "").Distinct(StringComparer.Ordinal).Select(UnitBannerAd.New)];
        foreach (var banner in _bannerList)
            _lastShownDate[banner.BannerUnitId] = reference;
        // A banner already on screen becomes the selection even if its id is not in the list;
        // SwitchTo then hides it when a listed unit takes over.
        _selectedBanner = existingBanners.FirstOrDefault(banner => banner.IsShowing) ?? _bannerList.FirstOrDefault();
    }

    public IReadOnlyList<UnitBannerAd> Units => _bannerList;

    public UnitBannerAd? SelectedBanner => _selectedBanner;

    public override bool IsLoaded => _selectedBanner?.IsLoaded ?? false;

    public override bool IsLoading => _selectedBanner?.IsLoading ?? false;

    public override bool IsShowing => _selectedBanner?.IsShowing ?? false;

    public override bool IsDestroyed => _selectedBanner?.IsDestroyed ?? false;

    public override AdDTO? Data => _selectedBanner?.Data;

    public override AdRevenueDTO? RevenueData => _selectedBanner?.RevenueData;

    public override AdErrorDTO? ErrorData => _selectedBanner?.ErrorData;

    public override bool Enabled => !string.IsNullOrEmpty(_selectedBanner?.BannerUnitId);

    public override void Initialize()
    {
        Logger.Debug(Tag + "Initialize");
        var now = WallClock.Now.DateTime;
        foreach (var banner in _bannerList)
        {
            banner.Initialize();
            // Restarts the count, so time between construction and initialization does not bring a
            // forced switch nearer.
            _lastShownDate[banner.BannerUnitId] = now;
            Forward(banner);
        }
        SelectBannerRoutine().Start();
    }

    public override void Load()
    {
        if (!Gate.Admit())
            return;
        foreach (var banner in _bannerList)
            banner.Load();
    }

    public override void Show(string? adTag)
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

    public override void Hide()
    {
        foreach (var banner in _bannerList.Where(banner => banner.IsShowing))
            banner.Hide();
    }

    public override void Destroy()
    {
        foreach (var banner in _bannerList)
            banner.Destroy();
    }

    public void Dispose()
    {
        foreach (var banner in _bannerList)
            banner.Dispose();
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
        // With nothing loaded the selection stays as it is, and a banner on screen is left up.
        if (candidates.Count == 0)
        {
            Logger.Debug(Tag + "Empty selection, skip");
            return;
        }
        var choice = candidates[0];
        // The interval protects only a selected unit that is also the top earner; another top
        // earner takes over at once. Example with an interval of 60: A earns 0.02 and was shown 70
        // seconds ago, B earns 0.01 and was shown 200 seconds ago, so B is forced in. At the next
        // poll A, if still loaded, ranks first without being selected and returns without a wait.
        if (choice == _selectedBanner)
        {
            var interval = ServiceConfig.BannerForceSwitchInterval;
            if (SecondsSinceShown(choice, now) < interval)
            {
                Logger.Debug(Tag + "Current banner selected, skipping...");
                return;
            }
            Logger.Debug(Tag + "Banner {0} has been shown for over {1}, forcing switch and selecting the ad that hasn't been shown for the longest time...",
                choice.BannerUnitId, interval);
            // The sort is stable, so equal ages go to the better earner. A lone loaded unit picks
            // itself again.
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
        // Off screen only the selection moves, unstamped, and the new unit appears at the next
        // Show. On screen, Hide must precede Show: when old and choice are the same object, the
        // reverse order would leave it hidden.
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
            ServiceConfig.BannerInitialPollDelay, ServiceConfig.BannerRevenuePollInterval);
        yield return new WaitForSecondsRealtime(ServiceConfig.BannerInitialPollDelay);
        Logger.Debug(Tag + "Initial select ad call");
        SelectAdByRevenue();
        while (true)
        {
            // Read again each round, so a changed interval applies from the next wait.
            var interval = ServiceConfig.BannerRevenuePollInterval;
            Logger.Debug(Tag + "Waiting {0} seconds...", interval);
            yield return new WaitForSecondsRealtime(interval);
            Logger.Debug(Tag + "POLL!");
            SelectAdByRevenue();
        }
    }
}
