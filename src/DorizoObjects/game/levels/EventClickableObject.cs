/*
 * Extends a tappable level object with a picture set at run time and an event of its own: Start
 * hooks the inherited OnClicked, so a reported tap plays the event sound and is then passed on
 * typed as this class.
 */
using Platform.UI;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace _Game.Scripts.LevelSystem;

/// <summary>The collecting-event object of a level: a tappable object that also reports itself to the event panel.</summary>
public sealed class EventClickableObject : ClickableObject
{
    public Image? mainImage;

    public event Action<EventClickableObject>? OnEventObjectClicked;

    public void SetImage(Sprite? sprite)
    {
        if (mainImage is not null)
            mainImage.Sprite = sprite;
        bigImage = sprite;
    }

    public void Disappear()
    {
        // Only the alpha drops to 0, so the node stays active.
        if (mainImage is not null)
            mainImage.Color = mainImage.Color.WithAlpha(0f);
        isClickable = false;
    }

    protected override void Start()
    {
        OnClicked += OnEventClicked;
    }

    private void OnEventClicked(ClickableObject clicked)
    {
        Services.Audio.PlaySfx(SfxType.EventItem);
        OnEventObjectClicked?.Invoke(this);
    }
}
