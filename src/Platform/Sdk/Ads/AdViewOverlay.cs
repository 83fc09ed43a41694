using System.Globalization;
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace Platform.Sdk.Ads;

/// <summary>
/// Draws the ad network's shown banner as a strip across the bottom of the screen in the view's background colour,
/// the ad in its middle (a tap on it is a click), below the full-screen cards. It also runs the views' refresh timers
/// on real time. The watcher survives scene loads; the strip is its own canvas in the active scene, built again when
/// the shown view or its ad changes or a load removed it.
/// </summary>
public sealed class AdViewOverlay : Behaviour
{
    public const int SortingOrder = AdCardOverlay.SortingOrder - 1000;

    /// <summary>The strip's height on the 1080-wide canvas; the game keeps it free of its own controls.</summary>
    public const float BannerHeight = 150f;

    private static readonly Vector2 AdSize = new(960, 130);

    private SimulatedAdNetwork? _network;
    private AdView? _shownView;
    private AdInfo? _shownAd;
    private GameObject? _layer;

    /// <summary>The strip's objects, while a banner is shown.</summary>
    public GameObject? Layer => _layer;

    /// <summary>A persistent overlay for <paramref name="network"/>.</summary>
    public static AdViewOverlay Create(SimulatedAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        var root = new GameObject(nameof(AdViewOverlay));
        var overlay = root.AddComponent<AdViewOverlay>();
        overlay._network = network;
        DontDestroyOnLoad(root);
        return overlay;
    }

    protected override void Update()
    {
        var network = _network!;
        network.AdvanceViews(Time.UnscaledDeltaTime);
        var view = network.ShownBanner;
        var ad = view?.Ad;
        if (view == _shownView && ad == _shownAd && (view is null || Exists(_layer)))
            return;
        _shownView = view;
        _shownAd = ad;
        if (_layer is not null)
            Destroy(_layer);
        _layer = view is null ? null : BuildStrip(network, view, ad);
    }

    private static GameObject BuildStrip(SimulatedAdNetwork network, AdView view, AdInfo? ad)
    {
        var size = new Vector2(ReferenceCanvas.Width, BannerHeight);
        var (root, strip) = SdkOverlayParts.Strip("AdView", SortingOrder, new Vector2(size.X / 2, size.Y / 2), size, view.BackgroundColor);
        if (ad is not null)
        {
            var line = string.Format(CultureInfo.InvariantCulture, network.NetworkSettings.Texts.BannerLine, ad.NetworkName, ad.CreativeIdentifier);
            SdkOverlayParts.Button("Ad", strip.Transform, size / 2, AdSize, line, SdkOverlayParts.Accent, Color.White, network.ClickBanner, 38f);
        }
        return root;
    }
}
