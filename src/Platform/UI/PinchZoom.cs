using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Zooms <see cref="Content"/> by scaling it: two fingers pinch around their midpoint, the wheel
/// zooms around the pointer, and <see cref="ZoomTo"/> glides to a target over a smoothing time.
/// Switching the component off stops only the player's input; a glide already under way goes on.
/// The current zoom is the content's x scale, so scaling the content directly moves it too.
/// </summary>
public sealed class PinchZoom : Behaviour, IPinchHandler, IScrollHandler
{
    // The glide approaches its target ever more slowly; this close, it snaps the rest of the way.
    private const float ArrivalTolerance = 0.005f;

    private float _target = 1f;
    private float _velocity;
    private float _smoothTime;
    private bool _gliding;
    private Vector2? _focus;

    public RectTransform? Content { get; set; }

    public float MinZoom { get; private set; } = 1f;

    public float MaxZoom { get; private set; } = 3f;

    /// <summary>Zoom factor per wheel notch.</summary>
    public float WheelStep { get; set; } = 1.1f;

    public float WheelSmoothTime { get; set; } = 0.1f;

    public float CurrentZoom
    {
        get => Content?.Transform.LocalScale.X ?? 1f;
        set
        {
            _gliding = false;
            _velocity = 0f;
            Apply(Clamp(value), focus: null);
            _target = CurrentZoom;
        }
    }

    public float TargetZoom => _gliding ? _target : CurrentZoom;

    public void SetLimits(float min, float max)
    {
        if (!(min > 0f) || !(max >= min))
            throw new ArgumentOutOfRangeException(nameof(min), $"zoom limits must satisfy 0 < min <= max, got {min} and {max}");
        (MinZoom, MaxZoom) = (min, max);
    }

    /// <summary>Glides to <paramref name="target"/> (kept within the limits), scaling around the content's pivot.</summary>
    public void ZoomTo(float target, float smoothTime) => Glide(target, smoothTime, focus: null);

    public void OnPinch(PointerEventData eventData)
    {
        _gliding = false;
        _velocity = 0f;
        Apply(Clamp(CurrentZoom * eventData.PinchScale), eventData.WorldPosition);
        _target = CurrentZoom;
    }

    public void OnScroll(PointerEventData eventData) =>
        Glide(TargetZoom * MathF.Pow(WheelStep, eventData.WheelDelta), WheelSmoothTime, eventData.WorldPosition);

    internal void Animate(float deltaTime)
    {
        if (!_gliding)
            return;
        var next = SmoothDamp.Step(CurrentZoom, _target, ref _velocity, _smoothTime, deltaTime);
        if (MathF.Abs(next - _target) < ArrivalTolerance)
            next = _target;
        Apply(next, _focus);
        if (next == _target)
            _gliding = false;
    }

    private void Glide(float target, float smoothTime, Vector2? focus)
    {
        _target = Clamp(target);
        _smoothTime = smoothTime;
        _focus = focus;
        _gliding = true;
        if (smoothTime <= 0f)
            Animate(0f);
    }

    private float Clamp(float zoom) => float.IsFinite(zoom) ? Math.Clamp(zoom, MinZoom, MaxZoom) : MinZoom;

    // Scales the content and, with a focus, shifts it so the point under the focus stays put.
    private void Apply(float zoom, Vector2? focus)
    {
        if (Content is null)
            return;
        var transform = Content.Transform;
        var before = focus is { } point ? transform.InverseTransformPoint(new Vector3(point, 0f)) : Vector3.Zero;
        transform.LocalScale = new Vector3(zoom, zoom, transform.LocalScale.Z);
        if (focus is { } target)
        {
            var after = transform.TransformPoint(before);
            transform.Position += new Vector3(target.X - after.X, target.Y - after.Y, 0f);
        }
    }
}
