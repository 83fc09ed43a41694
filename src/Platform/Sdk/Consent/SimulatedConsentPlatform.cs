using Platform.Diagnostics;

namespace Platform.Sdk.Consent;

/// <summary>
/// The consent-management platform on the desktop. Its layers are a model that an overlay (or a test) drives with
/// <see cref="AcceptAll"/>, <see cref="DenyAll"/>, <see cref="SetService"/>, <see cref="SaveChoices"/> and
/// <see cref="Close"/>; each dismissal answers on the thread its settings name. The per-service switches are kept
/// between layers, as the platform remembers the player's last choice.
/// </summary>
public sealed class SimulatedConsentPlatform : SimulatedSdk, IConsentPlatform
{
    private readonly object _gate = new();
    private readonly Dictionary<string, bool> _switches;
    private Action<ConsentAnswer?>? _onDismiss;
    private ConsentLayer _openLayer;

    public SimulatedConsentPlatform(ConsentPlatformSettings? settings = null, TimeProvider? time = null, Action<Action>? postToMainThread = null)
        : base((settings ?? new ConsentPlatformSettings()).Sdk, time, postToMainThread)
    {
        PlatformSettings = settings ?? new ConsentPlatformSettings();
        _switches = PlatformSettings.Services.Distinct(StringComparer.Ordinal).ToDictionary(id => id, _ => false, StringComparer.Ordinal);
    }

    public ConsentPlatformSettings PlatformSettings { get; }

    public bool IsAvailable => PlatformSettings.Available;

    public ConsentLayer OpenLayer
    {
        get
        {
            lock (_gate)
                return _openLayer;
        }
    }

    /// <summary>The layout the first layer was last asked for.</summary>
    public ConsentLayout Layout { get; private set; } = ConsentLayout.PopupCenter;

    /// <summary>Whether the second layer was last asked for with a close button.</summary>
    public bool ShowsCloseButton { get; private set; }

    /// <summary>The switch of every listed service, in the listed order.</summary>
    public IReadOnlyList<ServiceConsent> Choices
    {
        get
        {
            lock (_gate)
                return _switches.Select(entry => new ServiceConsent(entry.Key, entry.Value)).ToArray();
        }
    }

    public void Start(Action<bool> onReady, Action<string> onError)
    {
        ArgumentNullException.ThrowIfNull(onReady);
        ArgumentNullException.ThrowIfNull(onError);
        RequireComponent();
        RecordCall(nameof(Start));
        var error = PlatformSettings.StartError ?? (NextCallFails() ? "The consent platform could not load its settings." : null);
        _ = error is null
            ? Deliver(() => onReady(PlatformSettings.ShouldCollectConsent))
            : Deliver(() => onError(error));
    }

    public void ShowFirstLayer(ConsentLayout layout, Action<ConsentAnswer?> onDismiss)
    {
        RequireComponent();
        RecordCall(nameof(ShowFirstLayer), layout);
        if (Open(ConsentLayer.First, onDismiss))
            Layout = layout;
    }

    public void ShowSecondLayer(bool showCloseButton, Action<ConsentAnswer?> onDismiss)
    {
        RequireComponent();
        RecordCall(nameof(ShowSecondLayer), showCloseButton);
        if (Open(ConsentLayer.Second, onDismiss))
            ShowsCloseButton = showCloseButton;
    }

    public Task AcceptAll() => Dismiss(ConsentInteraction.AcceptAll, granted: true);

    public Task DenyAll() => Dismiss(ConsentInteraction.DenyAll, granted: false);

    /// <summary>Flips one service's switch while a layer is open; the choice is answered by <see cref="SaveChoices"/>.</summary>
    public void SetService(string templateId, bool granted)
    {
        lock (_gate)
        {
            if (_openLayer == ConsentLayer.None)
                throw new InvalidOperationException("No consent layer is open.");
            if (!_switches.ContainsKey(templateId))
                throw new ArgumentException($"The platform lists no service '{templateId}'.", nameof(templateId));
            _switches[templateId] = granted;
        }
    }

    public Task SaveChoices() => Dismiss(ConsentInteraction.Granular, granted: null);

    public Task Close() => Dismiss(ConsentInteraction.NoInteraction, granted: null);

    private void RequireComponent()
    {
        if (!IsAvailable)
            throw new InvalidOperationException("The consent platform's component is not part of this app.");
    }

    /// <summary>Like the real platform, a request while a layer is open is ignored and never answered.</summary>
    private bool Open(ConsentLayer layer, Action<ConsentAnswer?> onDismiss)
    {
        ArgumentNullException.ThrowIfNull(onDismiss);
        lock (_gate)
        {
            if (_openLayer != ConsentLayer.None)
            {
                PlatformLog.Warning($"Consent platform: the {layer} layer was asked for while the {_openLayer} layer is open; ignored.");
                return false;
            }
            _openLayer = layer;
            _onDismiss = onDismiss;
            return true;
        }
    }

    private Task Dismiss(ConsentInteraction interaction, bool? granted)
    {
        ConsentAnswer answer;
        Action<ConsentAnswer?> onDismiss;
        lock (_gate)
        {
            if (_openLayer == ConsentLayer.None || _onDismiss is null)
                throw new InvalidOperationException("No consent layer is open.");
            if (granted is { } all)
            {
                foreach (var id in _switches.Keys.ToArray())
                    _switches[id] = all;
            }
            answer = new ConsentAnswer(interaction, _switches.Select(entry => new ServiceConsent(entry.Key, entry.Value)).ToArray());
            onDismiss = _onDismiss;
            _onDismiss = null;
            _openLayer = ConsentLayer.None;
        }
        RecordCall(nameof(Dismiss), interaction);
        return Deliver(() => onDismiss(answer));
    }
}
