/*
 * Makes a list of ad units act as one ad towards its caller. Initialize comes first: it attaches
 * the units' handlers and loads one unit, whose Loaded event or time-out leads to Load for the
 * whole list. Each Show filters the units, ranks them and stores the winner in _selectedAd, which
 * also decides whose records are exposed and, in one mode, whose events are passed on. While the
 * gate is closed, Load is put off until UnblockLoad.
 */
using KelvoraGames.Managers;
using Platform.Timing;

namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>
/// Several units of one full-screen kind. The first unit loads on its own at start; the others follow once it has
/// loaded or its time-out has passed. At every show the loaded unit whose ad pays best is chosen, with a forced move
/// away from a unit that was shown more than <see cref="ApplovinMediationServiceConfig.AdForceSwitchInterval"/>
/// seconds ago. Depending on the kind, only the chosen unit's events are passed on, or every unit's.
/// </summary>
public abstract class MultiFullScreenAd<TUnit> : NetworkFullScreenAd, IApplovinAd where TUnit : UnitFullScreenAd
{
    private readonly List<TUnit> _adList;
    private readonly MultiKind _kind;
    private TUnit? _firstAd;
    private TUnit? _selectedAd;

    protected MultiFullScreenAd(IEnumerable<string> adUnitIds, Func<string, TUnit> createUnit, MultiKind kind)
    {
        _adList = adUnitIds.Select(createUnit).ToList();
        _kind = kind;
        _selectedAd = _adList.FirstOrDefault();
        if (!ForwardsEveryUnit && _selectedAd is not null)
            Forward(_selectedAd);
    }

    public IReadOnlyList<TUnit> Units => _adList;

    public TUnit? SelectedAd => _selectedAd;

    public override bool Enabled => _adList.Exists(unit => unit.Enabled);

    public override bool IsLoaded => _adList.Exists(unit => unit.IsLoaded);

    public override bool IsLoading => _adList.Exists(unit => unit.IsLoading);

    public override bool IsShowing => _adList.Exists(unit => unit.IsShowing);

    /// <summary>
    /// The record belongs to the chosen unit while IsLoaded asks the whole list, so IsLoaded can be
    /// true although this unit has no ad ready.
    /// </summary>
    public override AdDTO? Data => _selectedAd?.Data;

    public override AdRevenueDTO? RevenueData => _selectedAd?.RevenueData;

    public override AdErrorDTO? ErrorData => _selectedAd?.ErrorData;

    private string FirstAdTimeoutContext => _kind.FirstAdTimeoutContext;

    private bool ForwardsEveryUnit => _kind.ForwardsEveryUnit;

    private MultiLogTexts Texts => _kind.Texts;

    public override void Initialize()
    {
        Logger.Debug(Texts.Tag + Texts.InitializeLine);
        foreach (var unit in _adList)
        {
            if (ForwardsEveryUnit)
            {
                unit.Initialize();
                Forward(unit);
            }
            else if (!unit.Initialized)
            {
                unit.Initialize();
            }
        }
        _firstAd = _selectedAd;
        if (_firstAd is null)
            return;
        // Subscribed before the load starts so that the event can't be missed.
        _firstAd.Loaded += ContinueAfterFirstAd;
        Step("Load request to " + _firstAd.AdUnitId + " as first ad!");
        // Goes straight to the unit, so this object's own gate doesn't hold this load back.
        _firstAd.Load();
        var seconds = _kind.FirstAdTimeout(ServiceConfig);
        // Without a time-out, only the first unit's Loaded event starts the follow-up; a failed
        // load doesn't.
        if (seconds <= 0)
            return;
        var timeouts = TimeoutManager.Instance;
        timeouts?.CreateContext(FirstAdTimeoutContext, seconds);
        timeouts?.StartListeningForTimeout(FirstAdTimeoutContext, FirstAdTimeout);
    }

    public override void Load()
    {
        if (!Gate.Admit())
        {
            Step("Loading is blocked, will load once unblocked");
            return;
        }
        // Units already loaded or loading ignore the request in their own Load, so asking the
        // whole list doesn't restart them.
        foreach (var unit in _adList)
        {
            Step("Load request made to " + unit.AdUnitId);
            unit.Load();
        }
    }

    public override void Show(string? adTag)
    {
        SelectAdByRevenue();
        if (_selectedAd is null)
            return;
        Step("Show request made to " + _selectedAd.AdUnitId);
        _selectedAd.Show(adTag);
    }

    public override void BlockLoad()
    {
        Gate.Block();
        Step("Block loading");
    }

    public override void UnblockLoad()
    {
        var pending = Gate.Open();
        Step("Unblock loading");
        if (!pending)
            return;
        Step("Load was requested while blocked, loading now...");
        Load();
    }

    protected override void OnForwardedFailedToLoad()
    {
        Step("OnFailedToLoad");
        RaiseFailedToLoad();
    }

    protected override void OnForwardedClosed(bool watched)
    {
        // The reload is requested before subscribers hear of the close, so they may already find
        // units loading.
        if (_kind.ReloadsAfterClose(Lumaro.Settings))
            Load();
        RaiseClosed(watched);
    }

    private void FirstAdTimeout()
    {
        Logger.Debug(Texts.Tag + Texts.TimeoutLine);
        ContinueAfterFirstAd();
    }

    private void ContinueAfterFirstAd()
    {
        Logger.Debug(Texts.Tag + "Continue after first ad...");
        if (_firstAd is null)
            return;
        // Whichever comes first, load or time-out, cancels the other, so the follow-up runs once.
        _firstAd.Loaded -= ContinueAfterFirstAd;
        TimeoutManager.Instance?.StopListeningForTimeout(FirstAdTimeoutContext, FirstAdTimeout);
        Load();
    }

    private void SelectAdByRevenue()
    {
        LogAds();
        var selected = _selectedAd;
        var interval = ServiceConfig.AdForceSwitchInterval;
        var now = WallClock.Now.DateTime;
        var candidates = _adList.Where(unit => ShouldIncludeAdInSelection(unit, selected, interval, now)).ToList();
        var scored = candidates.Select(unit => (Unit: unit, Score: OrderAd(unit, selected, interval, now))).ToList();
        // Nothing qualifies, for instance when no unit is loaded; the earlier choice stays and
        // Show still passes the request to it.
        if (scored.Count == 0)
        {
            Logger.Debug(Texts.Tag + "Empty selection, skip");
            return;
        }
        // The sort is stable, so among equal scores the unit earliest in the list wins.
        var best = scored.OrderByDescending(entry => entry.Score).First().Unit;
        if (!ForwardsEveryUnit)
        {
            // Detaching before attaching keeps a single subscription when the same unit is chosen
            // again.
            if (selected is not null)
                StopForwarding(selected);
            Forward(best);
        }
        _selectedAd = best;
        Logger.Debug(Texts.Tag + "Current " + Texts.SwitchedKind + " switched to \"" + best.AdUnitId + "\"");
    }

    private void LogAds()
    {
        if (_selectedAd is { } selected)
            Logger.Debug(Texts.Tag + "Current " + Texts.Kind + " ad unit is {0}, ecpm: {1}", selected.AdUnitId, selected.Revenue);
        else
            Logger.Debug(Texts.Tag + "No current " + Texts.Kind + "!");
        foreach (var unit in _adList)
            Logger.Debug(Texts.Tag + Texts.Kind + " {0}, ecpm: {1}", unit.AdUnitId, unit.Revenue);
    }

    /// <summary>
    /// The current unit passes whenever it is loaded, as its revenue equals itself. A unit never
    /// shown has the minimum date and so a huge elapsed time. With an interval of 30, a loaded unit
    /// paying 0.01 against a current 0.02 is left out 10 seconds after its last show and admitted
    /// from 30 on.
    /// </summary>
    private bool ShouldIncludeAdInSelection(TUnit unit, TUnit? selected, float interval, DateTime now)
    {
        var elapsed = (now - unit.LastShown).TotalSeconds;
        var loaded = unit.IsLoaded;
        var higherRevenue = selected is not null && unit.Revenue >= selected.Revenue;
        var timeSwitch = elapsed >= interval;
        Logger.Debug(Texts.Tag + "({0} - {1}) {2} (loaded) ({3} (higher rev) || {4} (time switch)) -> {5}",
            unit.AdUnitId, unit.Revenue, loaded, higherRevenue, timeSwitch, higherRevenue || timeSwitch);
        return loaded && (higherRevenue || timeSwitch);
    }

    /// <summary>
    /// Scores by revenue difference, so the current unit gets 0. With an interval of 30, a current
    /// unit at 0.02 beats one at 0.01 (score -0.01) until more than 30 seconds have passed since
    /// its show; then it drops to the minimum and the other wins. It remains a candidate, so it is
    /// chosen again if it is the only one.
    /// </summary>
    private double OrderAd(TUnit unit, TUnit? selected, float interval, DateTime now)
    {
        var score = selected is null ? 0 : unit.Revenue - selected.Revenue;
        if (selected is not null && unit.AdUnitId == selected.AdUnitId && (now - unit.LastShown).TotalSeconds > interval)
        {
            Logger.Debug(Texts.ScoreTag + Texts.Kind + " {0} is selected and {1} seconds have passed, forcing lowest priority",
                unit.AdUnitId, interval);
            score = double.MinValue;
        }
        Logger.Debug(Texts.ScoreTag + Texts.Kind + " {0} score is {1}", unit.AdUnitId, score);
        return score;
    }

    private void Step(string line)
    {
        if (Texts.LogsSteps)
            Logger.Debug(Texts.Tag + line);
    }
}
