/*
 * Polls the ad network every frame and mirrors its state on a card. Create puts the component on
 * an object that survives scene loads and hands it the network, which Update then uses without a
 * null check. While the debugger is open, Update joins the output of Rows into one string and
 * compares it with the text last drawn, so Build runs only after a difference or when the layer is
 * gone. The close button merely clears the network's open flag; a later Update takes the card
 * down.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Sdk.Ads;

/// <summary>
/// The ad network's mediation debugger, while it is open: the network's version and start, its flags, the user id and
/// every ad unit with its state and last event. The SDK key is never among them. The page is rebuilt when what it
/// shows changes; its close control closes the debugger.
/// </summary>
public sealed class MediationDebuggerOverlay : Behaviour
{
    /// <summary>
    /// Higher than AdCardOverlay's 29000, so the debugger lies over a full-screen ad.
    /// </summary>
    public const int SortingOrder = 29500;

    /// <summary>
    /// With the ten fixed rows and the overflow line this makes at most 23 rows. Build puts the
    /// last at 1500 - 22 * 64 = 92, still above the card's lower edge at 0.
    /// </summary>
    private const int MaxUnitRows = 12;
    private static readonly Vector2 CardSize = new(1000, 1700);

    private SimulatedAdNetwork? _network;
    private string? _shownText;
    private GameObject? _layer;

    public GameObject? Layer => _layer;

    public static MediationDebuggerOverlay Create(SimulatedAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        var root = new GameObject(nameof(MediationDebuggerOverlay));
        var overlay = root.AddComponent<MediationDebuggerOverlay>();
        overlay._network = network;
        DontDestroyOnLoad(root);
        return overlay;
    }

    /// <summary>The rows the debugger shows for <paramref name="network"/>, in order.</summary>
    public static IReadOnlyList<string> Rows(SimulatedAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        var configuration = network.Configuration;
        var rows = new List<string>
        {
            "SDK version: " + network.Version,
            "Started: " + (configuration is null ? "no" : configuration.IsSuccessfullyInitialized ? "yes" : "failed"),
            "Country: " + (configuration?.CountryCode ?? "-"),
            "SDK key set: " + YesNo(network.HasSdkKey),
            "User id: " + (string.IsNullOrEmpty(network.UserId) ? "-" : network.UserId),
            "User consent: " + YesNo(network.HasUserConsent),
            "Age restricted: " + YesNo(network.IsAgeRestrictedUser),
            "Muted: " + YesNo(network.IsMuted),
            "Creative debugger: " + YesNo(network.CreativeDebuggerEnabled),
            "Verbose logging: " + YesNo(network.VerboseLogging),
        };
        // Read once, so the listed rows and the overflow count come from the same snapshot.
        var units = network.Units;
        rows.AddRange(units.Take(MaxUnitRows).Select(unit =>
            $"{unit.Kind} {unit.AdUnitId}: {unit.State}" + (unit.LastEvent.Length > 0 ? " (" + unit.LastEvent + ")" : "")));
        // With 15 units, 12 are listed and this row reads "... 3 more units".
        if (units.Count > MaxUnitRows)
            rows.Add($"... {units.Count - MaxUnitRows} more units");
        return rows;
    }

    protected override void Update()
    {
        var network = _network!;
        if (!network.MediationDebuggerOpen)
        {
            if (_layer is not null)
                Destroy(_layer);
            // Forgetting the layer and its text makes the next opening build afresh, even when the
            // rows have not changed.
            _layer = null;
            _shownText = null;
            return;
        }
        var rows = Rows(network);
        var text = string.Join("\n", rows);
        // Equal text is not enough: a scene load can remove the layer while this component lives
        // on.
        if (text == _shownText && Exists(_layer))
            return;
        _shownText = text;
        if (_layer is not null)
            Destroy(_layer);
        _layer = Build(network, rows);
    }

    private static GameObject Build(SimulatedAdNetwork network, IReadOnlyList<string> rows)
    {
        var (root, card) = SdkOverlayParts.Layer("MediationDebugger", SortingOrder, CardSize);
        var top = CardSize.Y;
        SdkOverlayParts.Label("Title", card.Transform, new Vector2(CardSize.X / 2, top - 80), new Vector2(760, 100),
            network.NetworkSettings.Texts.DebuggerTitle, 52f);
        SdkOverlayParts.Button("Close", card.Transform, new Vector2(CardSize.X - 80, top - 80), new Vector2(110, 110),
            network.NetworkSettings.Texts.Close, SdkOverlayParts.Muted, Color.Black, network.CloseMediationDebugger, 52f);
        var y = top - 200;
        foreach (var row in rows)
        {
            var label = SdkOverlayParts.Label("Row", card.Transform, new Vector2(CardSize.X / 2, y), new Vector2(920, 60), row, 32f);
            label.HorizontalAlignment = HorizontalAlignment.Left;
            y -= 64;
        }
        return root;
    }

    private static string YesNo(bool value) => value ? "yes" : "no";
}
