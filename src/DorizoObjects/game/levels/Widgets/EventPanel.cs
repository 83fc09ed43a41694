using KelvoraGames.DorizoObjects.App;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The collecting-event panel of the in-game screen: the event's icon, the count collected, and a countdown to the end
/// of the event period that moves the event to its next period when it runs out.
/// </summary>
public sealed class EventPanel : Behaviour
{
    public Image? objectSprite;
    public Label? timeText;
    public Label? collectedText;
    public Image? collectedProgressImage;
    public GameObject? doneImage;
    public int eventEndTime;
    public float timer = 1f;
    public RectTransform? rectTransform;

    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    public int EventEndTime { set => eventEndTime = value; }

    public void ObjectFound(EventClickableObject eventObject)
    {
        ArgumentNullException.ThrowIfNull(eventObject);
        eventObject.ShowSmallImage();
        if (eventObject.mainImage is { } main)
            main.Color = main.Color.WithAlpha(0f);
        eventObject.isClickable = false;
        if (objectSprite is not null)
            eventObject.MoveTrailTo(objectSprite.Transform);
    }

    public void AllCollected()
    {
        doneImage?.SetActive(true);
        objectSprite?.GameObject.SetActive(false);
    }

    public void NotAllCollected()
    {
        doneImage?.SetActive(false);
        objectSprite?.GameObject.SetActive(true);
    }

    protected override void Awake() => rectTransform = GetComponent<RectTransform>();

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer < 1f || eventEndTime == 0)
            return;
        timer = 0f;
        if (timeText is not null)
            timeText.Text = Services.Time.TimeLeftText(eventEndTime);
        if (Services.Time.CurrentTimeStamp < eventEndTime)
            return;
        Services.Profile.UpdateEventObjectSpriteIndex();
        timer = 1f;
    }
}
