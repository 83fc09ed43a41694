using System.Globalization;
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace Platform.Sdk.Ads;

/// <summary>
/// Draws the ad network's shown views over the game, below the full-screen cards: the banner as a strip across the
/// bottom of the screen in the view's background colour, and the MREC as a panel at the centre. The ad sits in the
/// middle of each (a tap on it is a click); taps elsewhere reach the game. It also runs the views' refresh timers on
/// real time. The watcher survives scene loads; each view is its own canvas in the active scene, built again when
/// the shown view or its ad changes or a load removed it.
/// </summary>
public sealed class AdViewOverlay : Behaviour
{
    public const int SortingOrder = AdCardOverlay.SortingOrder - 1000;

    /// <summary>The strip's height on the 1080-wide canvas; the game keeps it free of its own controls.</summary>
    public const float BannerHeight = 150f;

    /// <summary>The MREC's 300×250 points, at the three canvas pixels per point of the 50-point banner's strip.</summary>
    public static readonly Vector2 MrecSize = new(900, 750);

    private static readonly Vector2 BannerAdSize = new(960, 130);
    private static readonly Vector2 MrecAdSize = new(840, 690);

    private readonly ShownView _banner = new();
    private readonly ShownView _mrec = new();
    private SimulatedAdNetwork? _network;

    /// <summary>The banner strip's objects, while a banner is shown.</summary>
    public GameObject? BannerLayer => _banner.Layer;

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
        if (_banner.NeedsBuild(network.ShownBanner) is { } banner)
        {
            _banner.Show(Build(network, banner, banner.Ad, new Vector2(ReferenceCanvas.Width / 2f, BannerHeight / 2),
                new Vector2(ReferenceCanvas.Width, BannerHeight), banner.BackgroundColor, BannerAdSize, network.ClickBanner));
        }
        if (_mrec.NeedsBuild(network.ShownMrec) is { } mrec)
        {
            _mrec.Show(Build(network, mrec, mrec.Ad, new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height) / 2, MrecSize,
                SdkOverlayParts.Card, MrecAdSize, network.ClickMrec));
        }
    }

    private static GameObject Build(SimulatedAdNetwork network, AdView view, AdInfo? ad, Vector2 center, Vector2 size, Color fill,
        Vector2 adSize, Action click)
    {
        var (root, box) = SdkOverlayParts.Strip(view.Kind.ToString(), SortingOrder, center, size, fill);
        if (ad is not null)
        {
            var line = string.Format(CultureInfo.InvariantCulture, network.NetworkSettings.Texts.ViewLine, ad.NetworkName, ad.CreativeIdentifier);
            SdkOverlayParts.Button("Ad", box.Transform, size / 2, adSize, line, SdkOverlayParts.Accent, Color.White, click, 38f);
        }
        return root;
    }

    /// <summary>The objects drawn for the shown view of one kind, rebuilt when the view or its ad changes.</summary>
    private sealed class ShownView
    {
        private AdView? _view;
        private AdInfo? _ad;

        public GameObject? Layer { get; private set; }

        /// <summary>Takes down what no longer matches <paramref name="view"/>; returns the view when it must be built.</summary>
        public AdView? NeedsBuild(AdView? view)
        {
            var ad = view?.Ad;
            if (view == _view && ad == _ad && (view is null || Exists(Layer)))
                return null;
            _view = view;
            _ad = ad;
            if (Layer is not null)
                Destroy(Layer);
            Layer = null;
            return view;
        }

        public void Show(GameObject layer) => Layer = layer;
    }
}
