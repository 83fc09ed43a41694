namespace KelvoraGames.QuillanModule;

/// <summary>The attribution SDK's name of the mediation source an ad revenue came from.</summary>
public static class AdRevenueSource
{
    private static readonly (string Contains, string Source)[] Sources =
    [
        ("applovin", "applovin_max_sdk"),
        ("admost", "admost_sdk"),
        ("mopub", "mopub"),
        ("admob", "admob_sdk"),
        ("ironsource", "ironsource_sdk"),
    ];

    /// <summary>The first source whose key the lower-cased name contains; empty when none does.</summary>
    public static string From(string? sdkSource)
    {
        var name = (sdkSource ?? "").ToLowerInvariant();
        foreach (var (contains, source) in Sources)
        {
            if (name.Contains(contains, StringComparison.Ordinal))
                return source;
        }
        return "";
    }
}
