using System.Collections;
using System.Numerics;
using Platform.Rendering;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// An on/off switch: a tap flips it, raises <see cref="OnValueChanged"/> with the new value and slides the knob
/// from the far end to the new one while the background changes colour; setting <see cref="IsOn"/> from code jumps
/// there without an event or a slide.
/// </summary>
public sealed class AnimatedToggle : Behaviour
{
    public Color onColor = new(0.3f, 0.75f, 0.3f);
    public Color offColor = new(0.6f, 0.6f, 0.62f);
    public Transform? innerPiece;
    public Transform? offPosition;
    public Transform? onPosition;
    public float transitionDuration = 0.3f;
    public Image? image;
    public Button? button;
    public bool isOn;

    private Coroutine? _slide;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            UpdateView();
        }
    }

    /// <summary>The knob at the current state's marker and the background in its colour.</summary>
    public void UpdateView()
    {
        if (innerPiece is not null && (isOn ? onPosition : offPosition) is { } marker)
            innerPiece.LocalPosition = marker.LocalPosition;
        if (image is not null)
            image.Color = isOn ? onColor : offColor;
    }

    public void Toggle()
    {
        isOn = !isOn;
        OnValueChanged.Invoke(isOn);
        StartTween();
    }

    /// <summary>Stops a running slide and starts a new one towards the current state.</summary>
    public void StartTween()
    {
        if (_slide is not null)
            StopCoroutine(_slide);
        _slide = StartCoroutine(Slide());
    }

    protected override void OnEnable()
    {
        image ??= GameObject.GetComponent<Image>();
        button ??= GameObject.GetComponent<Button>();
        button?.OnClick.AddListener(Toggle);
    }

    protected override void OnDisable() => button?.OnClick.RemoveListener(Toggle);

    private IEnumerator Slide()
    {
        var targetColor = isOn ? onColor : offColor;
        var startColor = isOn ? offColor : onColor;
        var targetPosition = (isOn ? onPosition : offPosition)?.Position ?? Vector3.Zero;
        var startPosition = (isOn ? offPosition : onPosition)?.Position ?? Vector3.Zero;
        var timer = 0f;
        while (timer < transitionDuration)
        {
            yield return null;
            timer += Time.DeltaTime;
            var t = Math.Clamp(timer / transitionDuration, 0f, 1f);
            Place(Lerp(startColor, targetColor, t), Vector3.Lerp(startPosition, targetPosition, t));
        }
        Place(targetColor, targetPosition);
        _slide = null;
    }

    private void Place(Color color, Vector3 knobPosition)
    {
        if (image is not null)
            image.Color = color;
        if (innerPiece is not null)
            innerPiece.Position = knobPosition;
    }

    private static Color Lerp(Color from, Color to, float t) =>
        new(from.R + ((to.R - from.R) * t), from.G + ((to.G - from.G) * t), from.B + ((to.B - from.B) * t), from.A + ((to.A - from.A) * t));
}
