namespace KelvoraGames.LumaroModule;

/// <summary>One ad kind of a mediation service, or the module's facade in front of it. Every event comes on the main thread.</summary>
public interface IAd
{
    event Action? FailedToLoad;

    event Action? Loaded;

    event Action? LoadedStatusChanged;

    event Action? Shown;

    event Action? Clicked;

    event Action<AdDTO>? AdDataObtained;

    event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;

    event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;

    bool Enabled { get; }

    bool IsLoaded { get; }

    bool IsLoading { get; }

    bool IsShowing { get; }

    AdDTO? Data { get; }

    AdRevenueDTO? RevenueData { get; }

    AdErrorDTO? ErrorData { get; }

    void Initialize();

    /// <summary>Requests one ad, answered by exactly one <see cref="Loaded"/> or <see cref="FailedToLoad"/>.</summary>
    void Load();

    /// <summary>Shows an ad; the tag becomes the impression's placement and may be absent.</summary>
    void Show(string? adTag);
}
