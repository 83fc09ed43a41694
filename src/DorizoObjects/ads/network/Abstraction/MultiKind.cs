namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>
/// What sets one full-screen kind of several-unit object apart: its log lines, whether every unit's events are passed
/// on or only the chosen unit's, the time-out context of its first unit with the seconds it waits (0 or less: no
/// time-out), and whether it reloads after a close.
/// </summary>
public sealed record MultiKind(
    MultiLogTexts Texts,
    bool ForwardsEveryUnit,
    string FirstAdTimeoutContext,
    Func<ApplovinMediationServiceConfig, float> FirstAdTimeout,
    Func<LumaroConfig, bool> ReloadsAfterClose);
