using System.Numerics;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.GameUtilities;
using Platform.Rendering;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>
/// The game managers as levels, screens and boosters reach them: one service per manager, built once by
/// <see cref="GameHost"/> and handed to every template it registers, which hands it to what it builds. Tests build
/// their own with <c>with</c>, replacing the services they record.
/// </summary>
public sealed record GameServices
{
    private readonly GameConfig? _config;

    public required IProfileService Profile { get; init; }

    public required IAudioService Audio { get; init; }

    public required IAdService Ads { get; init; }

    public required IAnalyticsService Analytics { get; init; }

    public required IScreenService Screens { get; init; }

    public required ILevelService Levels { get; init; }

    public required IInputService Input { get; init; }

    public required ITimeService Time { get; init; }

    public required ITextService Texts { get; init; }

    /// <summary>The promotions the win screen shows.</summary>
    public IPromotionService Promotions { get; init; } = new IbbetPromotionService();

    /// <summary>Whether a level start offers the daily bonus; the level-folder start plays levels only and offers none.</summary>
    public bool OffersDailyBonus { get; init; } = true;

    /// <summary>The pixel size of the picture the game is shown in; the whole reference canvas unless the host says otherwise.</summary>
    public Func<Vector2> ScreenPixelSize { get; init; } = () => new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height);

    /// <summary>The settings reader with its remote values.</summary>
    public RemoteConfigManager RemoteConfig => RemoteConfigManager.Instance ?? throw ManagerMissing.Of(nameof(RemoteConfigManager));

    /// <summary>The game settings as remote settings left them, unless fixed here.</summary>
    public GameConfig Config { get => _config ?? RemoteConfig.Config; init => _config = value; }

    /// <summary>Every service through the game's own manager.</summary>
    public static GameServices OverGameManagers() => new()
    {
        Profile = new ProfileManagerService(),
        Audio = new AudioManagerService(),
        Ads = new AdManagerService(),
        Analytics = new AnalyticsManagerService(),
        Screens = new UIManagerService(),
        Levels = new LevelManagerService(),
        Input = new InputManagerService(),
        Time = new TimeUtilService(),
        Texts = new LocalizationManagerService(),
    };
}
