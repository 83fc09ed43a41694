using System.Numerics;
using KelvoraGames.Framework;
using Platform.Rendering;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The game managers the in-game and win screens call, set once by the game start-up. Reading one that was not set
/// is a start-up order error.
/// </summary>
public static class InGameServices
{
    private static IInGameProfile? _profile;
    private static IInGameAds? _ads;
    private static IInGameAnalytics? _analytics;
    private static IInGameNavigation? _navigation;
    private static Func<Vector2>? _screenPixelSize;
    private static WinPromotions? _promotions;

    static InGameServices() => StaticState.Register(Reset);

    public static IInGameProfile Profile { get => Get(_profile); set => _profile = value; }

    public static IInGameAds Ads { get => Get(_ads); set => _ads = value; }

    public static IInGameAnalytics Analytics { get => Get(_analytics); set => _analytics = value; }

    public static IInGameNavigation Navigation { get => Get(_navigation); set => _navigation = value; }

    /// <summary>The promotions of the win screen; none until the cross-promotion data is handed over.</summary>
    public static WinPromotions Promotions { get => _promotions ??= new WinPromotions(); set => _promotions = value; }

    /// <summary>The pixel size of the picture the game is shown in; the whole reference canvas unless the host says otherwise.</summary>
    public static Func<Vector2> ScreenPixelSize
    {
        get => _screenPixelSize ?? (() => new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height));
        set => _screenPixelSize = value;
    }

    private static T Get<T>(T? service) where T : class =>
        service ?? throw new InvalidOperationException($"{typeof(T).Name} is not set in {nameof(InGameServices)}.");

    private static void Reset()
    {
        _profile = null;
        _ads = null;
        _analytics = null;
        _navigation = null;
        _screenPixelSize = null;
        _promotions = null;
    }
}
