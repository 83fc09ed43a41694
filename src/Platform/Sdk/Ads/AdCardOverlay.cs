using System.Globalization;
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Platform.Sdk.Ads;

/// <summary>
/// Draws the ad network's shown full-screen ad over the game, as a phone shows the network's own screen: a card with
/// the ad's kind, network, placement, creative and revenue, a body that counts as a click, a close control and, for a
/// rewarded video, the real-time countdown to its reward. While a card is up it takes every tap and holds game time
/// still (<see cref="GameTimePause"/>). The watcher survives scene loads; the card is its own canvas in the active
/// scene, built again if a load removed it.
/// </summary>
public sealed class AdCardOverlay : Behaviour
{
    public const int SortingOrder = 29000;

    /// <summary>The reason the card holds game time under.</summary>
    public const string PauseReason = "FullScreenAd";

    private static readonly Vector2 CardSize = new(940, 1500);

    private SimulatedAdNetwork? _network;
    private AdCard? _shown;
    private GameObject? _layer;
    private Label? _countdown;

    /// <summary>The card's objects, while one is shown.</summary>
    public GameObject? Layer => _layer;

    /// <summary>A persistent overlay for <paramref name="network"/>.</summary>
    public static AdCardOverlay Create(SimulatedAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        var root = new GameObject(nameof(AdCardOverlay));
        var overlay = root.AddComponent<AdCardOverlay>();
        overlay._network = network;
        DontDestroyOnLoad(root);
        return overlay;
    }

    protected override void Update()
    {
        var network = _network!;
        var card = network.Card;
        if (card is not null && _shown == card)
            network.AdvanceCard(Time.UnscaledDeltaTime);
        HoldGameTime(card is not null);
        if (card != _shown || (card is not null && !Exists(_layer)))
        {
            _shown = card;
            if (_layer is not null)
                Destroy(_layer);
            _layer = card is null ? null : BuildCard(network, card);
        }
        if (card is not null && _countdown is not null)
            _countdown.Text = CountdownText(network.NetworkSettings.Texts, card);
    }

    protected override void OnDestroy() => HoldGameTime(false);

    private static void HoldGameTime(bool hold)
    {
        if (hold)
            GameTimePause.Hold(PauseReason);
        else
            GameTimePause.Release(PauseReason);
    }

    private GameObject BuildCard(SimulatedAdNetwork network, AdCard card)
    {
        var texts = network.NetworkSettings.Texts;
        var info = card.Info;
        var (root, box) = SdkOverlayParts.Layer("AdCard", SortingOrder, CardSize);
        var middle = CardSize.X / 2;
        var top = CardSize.Y;
        var parent = box.Transform;

        SdkOverlayParts.Label("Title", parent, new Vector2(middle, top - 90), new Vector2(700, 100),
            Title(texts, card.Kind), 56f);
        SdkOverlayParts.Button("Close", parent, new Vector2(CardSize.X - 80, top - 80), new Vector2(110, 110), texts.Close,
            SdkOverlayParts.Muted, Color.Black, network.CloseCard, 52f);
        var y = top - 240;
        foreach (var line in new[]
                 {
                     Format(texts.Network, info.NetworkName),
                     Format(texts.Placement, info.Placement),
                     Format(texts.Creative, info.CreativeIdentifier),
                     Format(texts.Revenue, info.Revenue),
                 })
        {
            SdkOverlayParts.Label("Detail", parent, new Vector2(middle, y), new Vector2(860, 70), line, 38f);
            y -= 80;
        }
        SdkOverlayParts.Button("Body", parent, new Vector2(middle, 560), new Vector2(840, 560), texts.Body,
            SdkOverlayParts.Accent, Color.White, network.ClickCard, 44f);
        _countdown = card.IsRewarded
            ? SdkOverlayParts.Label("Countdown", parent, new Vector2(middle, 160), new Vector2(860, 90), CountdownText(texts, card), 44f)
            : null;
        return root;
    }

    private static string Title(AdNetworkTexts texts, AdKind kind) => kind switch
    {
        AdKind.Rewarded => texts.RewardedTitle,
        AdKind.AppOpen => texts.AppOpenTitle,
        _ => texts.InterstitialTitle,
    };

    private static string CountdownText(AdNetworkTexts texts, AdCard card) =>
        card.Watched ? texts.RewardEarned : Format(texts.RewardCountdown, (int)Math.Ceiling(card.RemainingSeconds));

    private static string Format(string format, object value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
