namespace Platform.Sdk.Ads;

/// <summary>How the simulated ad network answers: its start, its units, its rewarded videos and its texts.</summary>
public sealed record AdNetworkSettings
{
    /// <summary>The start's latency, the share of starts that report failure, and the seed of every draw.</summary>
    public SimulatedSdkSettings Sdk { get; init; } = SimulatedSdkSettings.Default;

    /// <summary>False for a network that never answers its start.</summary>
    public bool AnswersStart { get; init; } = true;

    public string CountryCode { get; init; } = "TR";

    public ConsentDialogState ConsentDialogState { get; init; } = ConsentDialogState.DoesNotApply;

    public string Version { get; init; } = "sim-1.0";

    /// <summary>The profile of each known ad unit id; other ids get <see cref="DefaultUnit"/>.</summary>
    public IReadOnlyDictionary<string, AdUnitProfile> Units { get; init; } = new Dictionary<string, AdUnitProfile>(StringComparer.Ordinal);

    public AdUnitProfile DefaultUnit { get; init; } = new();

    /// <summary>How long a rewarded video must be watched to earn its reward.</summary>
    public TimeSpan RewardedWatchTime { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long an ad view keeps one ad before it loads the next by itself.</summary>
    public TimeSpan ViewRefreshInterval { get; init; } = TimeSpan.FromSeconds(10);

    public AdReward Reward { get; init; } = new("coins", 1);

    public AdNetworkTexts Texts { get; init; } = new();

    public AdUnitProfile ProfileOf(string adUnitId) => Units.TryGetValue(adUnitId, out var profile) ? profile : DefaultUnit;
}
