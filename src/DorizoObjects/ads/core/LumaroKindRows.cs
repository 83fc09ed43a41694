using System.Globalization;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// One ad kind's block on the ad page, at the kind's base sort value: its load retry count, its settings, its state,
/// its cap, the last ad and revenue records its facade raised, and the buttons that drive it.
/// </summary>
internal sealed class LumaroKindRows
{
    private readonly LumaroDebugger _page;
    private readonly string _name;
    private readonly string _prefix;
    private readonly int _base;
    private readonly Func<IAd> _facade;
    private readonly Func<LumaroConfig, List<int>?> _ecpmThresholds;
    private readonly Func<LumaroConfig, List<int>?> _cumulativeThresholds;
    private AdDTO? _data;
    private double? _loadingDuration;
    private AdRevenueDTO? _revenue;

    /// <param name="name">The kind as its setting rows name it, for example "RewardedVideo".</param>
    /// <param name="prefix">What its state, record and button labels start with; the app-open block has none.</param>
    /// <param name="baseSort">The sort value of its first row.</param>
    /// <param name="facade">The kind's facade, looked up at every use.</param>
    /// <param name="ecpmThresholds">The kind's eCPM thresholds in the settings.</param>
    /// <param name="cumulativeThresholds">The kind's cumulative-revenue thresholds in the settings.</param>
    public LumaroKindRows(LumaroDebugger page, string name, string prefix, int baseSort, Func<IAd> facade,
        Func<LumaroConfig, List<int>?> ecpmThresholds, Func<LumaroConfig, List<int>?> cumulativeThresholds)
    {
        _page = page;
        _name = name;
        _prefix = prefix;
        _base = baseSort;
        _facade = facade;
        _ecpmThresholds = ecpmThresholds;
        _cumulativeThresholds = cumulativeThresholds;
    }

    /// <summary>Keeps the latest records; never undone.</summary>
    public void FollowRecords()
    {
        var ad = _facade();
        ad.AdDataObtained += data =>
        {
            _data = data;
            // A view's record starts timing its next load as soon as it has been handed on.
            _loadingDuration = data.LoadingDuration;
        };
        ad.RevenueDataObtained += (_, revenue) => _revenue = revenue;
    }

    /// <summary>
    /// The whole block: the retry count, the settings <paramref name="addSettings"/> adds with <see cref="AddSetting"/>,
    /// the state (after the cap settings of a capped kind) and its cap, the records, then Load, Show with
    /// <paramref name="show"/>, and for a view Hide and Destroy.
    /// </summary>
    public void Add(Action<LumaroKindRows> addSettings, Action show)
    {
        _page.AddOptionalView(_name + "RetryAttempt", () => (_facade() as IAdLoadRetryHandler)?.RetryAttempt ?? 0, null, _base);
        addSettings(this);
        var capped = _facade() is IAdCapHandler;
        AddState(capped ? 6 : 3);
        if (capped)
            AddCap();
        AddRecords();
        AddButtons(show);
    }

    public void AddSetting<T>(string label, int offset, Func<LumaroConfig, T> read) =>
        _page.AddOptionalView(label, () => read(Lumaro.Settings), null, _base + offset);

    private void AddState(int offset)
    {
        _page.AddOptionalView(_prefix + "IsLoading", () => _facade().IsLoading, null, _base + offset);
        _page.AddOptionalView(_prefix + "IsLoaded", () => _facade().IsLoaded, null, _base + offset + 1);
        _page.AddOptionalView(_prefix + "IsShowing", () => _facade().IsShowing, null, _base + offset + 2);
    }

    private void AddCap()
    {
        _page.AddOptionalView(_prefix + "IsCapped", () => Cap?.Cooldown > 0, null, _base + 9);
        _page.AddOptionalView(_prefix + "Cooldown", () => (float)Math.Max(0, Cap?.Cooldown ?? 0), null, _base + 10);
        _page.AddOptionalView(_prefix + "NextShowTime", () => Cap?.NextShowTime.ToString(CultureInfo.InvariantCulture) ?? "", null, _base + 11);
    }

    private void AddRecords()
    {
        var invariant = CultureInfo.InvariantCulture;
        AddText("Source", 40, () => _data?.Source);
        AddText("Revenue", 41, () => _revenue?.Revenue.ToString(invariant));
        AddText("LoadingDuration", 42, () => _loadingDuration?.ToString(invariant));
        AddText("WaterfallLatency", 43, () => _data?.WaterfallLatency.ToString(invariant));
        AddText("Id", 44, () => _data?.Id);
        AddText("Tag", 45, () => _data?.Tag);
        AddText("CreativeId", 46, () => _data?.CreativeId);
        AddText("Ecpm", 47, () => _revenue?.Ecpm.ToString(invariant));
        AddText("EcpmInDollar", 48, () => _revenue?.EcpmInDollar.ToString(invariant));
        _page.AddOptionalView(_name + "EcpmEventThresholds", () => Joined(_ecpmThresholds(Lumaro.Settings)), null, _base + 49);
        _page.AddOptionalView(_name + "CumulativeRevenueEventThresholds", () => Joined(_cumulativeThresholds(Lumaro.Settings)), null, _base + 50);
    }

    private void AddButtons(Action show)
    {
        _page.AddOptionalButton(_prefix + "Load", () => _facade().Load(), _base + 60);
        _page.AddOptionalButton(_prefix + "Show", show, _base + 61);
        if (_facade() is not IAdPartialScreen)
            return;
        _page.AddOptionalButton(_prefix + "Hide", () => (_facade() as IAdPartialScreen)?.Hide(), _base + 62);
        _page.AddOptionalButton(_prefix + "Destroy", () => (_facade() as IAdPartialScreen)?.Destroy(), _base + 63);
    }

    private IAdCapHandler? Cap => _facade() as IAdCapHandler;

    private void AddText(string label, int offset, Func<string?> read) => _page.AddOptionalView(_prefix + label, () => read() ?? "", null, _base + offset);

    private static string Joined(List<int>? thresholds) =>
        string.Join(",", (thresholds ?? []).Select(threshold => threshold.ToString(CultureInfo.InvariantCulture)));
}
