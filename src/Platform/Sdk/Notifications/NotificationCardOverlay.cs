/*
 * Turns deliveries of the notification centre into a card and a click on that card into a tap.
 * Each frame Update first runs the centre, which raises Delivered synchronously; OnDelivered only
 * parks the notification, and the same Update then builds its card. The card leaves by timeout,
 * click, replacement or the loss of its scene, and each of these ends in Hide, which keeps the
 * card object and Shown in step.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Platform.Sdk.Notifications;

/// <summary>
/// Drives the simulated notification centre once a frame and shows each notification delivered while the game runs
/// as a small card at the top of the screen for <see cref="CardSeconds"/>; clicking the card is the tap. A newer
/// delivery replaces the card. The driver survives scene loads; the card is its own canvas in the active scene.
/// </summary>
public sealed class NotificationCardOverlay : Behaviour
{
    public const int SortingOrder = 30100;
    public const float CardSeconds = 4f;

    private static readonly Vector2 CardSize = new(940, 220);
    private static readonly Color CardColor = new(0.97f, 0.97f, 0.98f, 1f);
    private static readonly Color TitleColor = new(0.08f, 0.08f, 0.1f, 1f);
    private static readonly Color TextColor = new(0.25f, 0.27f, 0.3f, 1f);

    private SimulatedNotificationCentre? _centre;
    /// <summary>
    /// A single slot: if notifications due at 10:00 and 10:05 are delivered in one frame, the later
    /// overwrites the earlier, and only the 10:05 one gets a card.
    /// </summary>
    private PostedNotification? _pending;
    private GameObject? _card;
    private float _shownFor;

    /// <summary>The card's objects while one is shown.</summary>
    public GameObject? Card => _card;

    /// <summary>The notification on the card while one is shown.</summary>
    public PostedNotification? Shown { get; private set; }

    public static NotificationCardOverlay Create(SimulatedNotificationCentre centre)
    {
        ArgumentNullException.ThrowIfNull(centre);
        var root = new GameObject(nameof(NotificationCardOverlay));
        var overlay = root.AddComponent<NotificationCardOverlay>();
        overlay._centre = centre;
        centre.Delivered += overlay.OnDelivered;
        DontDestroyOnLoad(root);
        return overlay;
    }

    protected override void Update()
    {
        _centre?.Update();
        if (_pending is { } next)
        {
            _pending = null;
            Show(next);
            // Leaves before the timer, so the frame that builds a card does not count towards its
            // display time.
            return;
        }
        if (Shown is null)
            return;
        _shownFor += Time.UnscaledDeltaTime;
        // A scene load destroys the card but not this driver; the Exists check then clears the
        // stale reference and Shown.
        if (_shownFor >= CardSeconds || !Exists(_card))
            Hide();
    }

    protected override void OnDestroy()
    {
        // The centre's event would otherwise keep this destroyed overlay referenced and go on
        // calling it.
        if (_centre is not null)
            _centre.Delivered -= OnDelivered;
    }

    private void OnDelivered(PostedNotification notification) => _pending = notification;

    private void Show(PostedNotification notification)
    {
        // Removes the previous card first, since overwriting the field would leave its objects on
        // screen.
        Hide();
        Shown = notification;
        _shownFor = 0f;
        _card = BuildCard(notification);
    }

    private void Hide()
    {
        if (_card is not null)
            Destroy(_card);
        _card = null;
        Shown = null;
    }

    private GameObject BuildCard(PostedNotification notification)
    {
        var root = new GameObject("NotificationCard");
        UiLayout.Stretch(root.AddComponent<RectTransform>());
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        // Half the card's height is 110, so the centre lies 150 below the top edge and leaves a 40
        // unit gap above the card.
        var center = new Vector2(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height - CardSize.Y / 2 - 40);
        var card = UiLayout.Box("Card", root.Transform, center, CardSize);
        card.GameObject.AddComponent<Image>().Color = CardColor;
        var id = notification.Id;
        card.GameObject.AddComponent<Button>().OnClick.AddListener(() => OnCardClicked(id));
        AddLabel("Title", card.Transform, new Vector2(CardSize.X / 2, CardSize.Y - 60), new Vector2(880, 70), notification.Content.Title, 44f, TitleColor);
        AddLabel("Text", card.Transform, new Vector2(CardSize.X / 2, 75), new Vector2(880, 110), notification.Content.Text, 34f, TextColor);
        return root;
    }

    private void OnCardClicked(int id)
    {
        // Hidden before the tap because Tap raises IntentChanged synchronously, so its handlers
        // already find no card shown.
        Hide();
        _centre?.Tap(id);
    }

    private static void AddLabel(string name, Transform parent, Vector2 center, Vector2 size, string text, float fontSize, Color color)
    {
        var label = UiLayout.Box(name, parent, center, size).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.VerticalAlignment = VerticalAlignment.Middle;
        // Keeps the text from catching clicks meant for the button on the box behind it.
        label.RaycastTarget = false;
    }
}
