using KelvoraGames.DorizoObjects.App;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>A part of the picture that, tapped once, swaps its picture and reveals the object hidden behind it.</summary>
public sealed class DorizoObjectTrigger : Behaviour
{
    public Image? image;
    public Sprite? triggeredState;
    public GameObject? dorizoObject;
    public GameObject? additionalEffectToRemove;
    public Button? button;
    public bool isClicked;

    public event Action? OnClick;

    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    public void Click()
    {
        if (isClicked)
            return;
        isClicked = true;
        button?.OnClick.RemoveListener(Click);
        if (image is not null)
        {
            image.Sprite = triggeredState;
            image.Color = Color.White;
        }
        dorizoObject?.SetActive(true);
        additionalEffectToRemove?.SetActive(false);
        OnClick?.Invoke();
        Services.Audio.RunVibrate(true);
    }

    protected override void Awake()
    {
        button?.OnClick.AddListener(Click);
    }
}
