using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Something a canvas draws in its rectangle. A graphic with <see cref="RaycastTarget"/> set takes
/// the taps that land on it, so nothing drawn behind it gets them.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The object's layout rectangle; added on first use when the object has none.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>True when the screen point falls on the graphic's rectangle.</summary>
    public virtual bool ContainsScreenPoint(Vector2 screenPoint) => RectTransform.ContainsWorldPoint(UiSpace.ScreenToWorld(screenPoint));

    /// <summary>The commands of the last draw, to be handed out again while nothing changed.</summary>
    internal DrawCommandCache Commands { get; } = new();

    /// <summary>The control that has chosen this graphic to show its state, when it is not on the same object.</summary>
    internal Selectable? TintedBy { get; set; }

    internal abstract void Draw(DrawList list, UiDrawContext context);

    /// <summary>Whether this graphic, drawn with the inherited alpha, hides the whole canvas behind an opaque picture.</summary>
    internal virtual bool CoversCanvas(float alpha) => false;

    /// <summary><paramref name="color"/> as drawn: tinted while the control it belongs to cannot be used, faded by its groups.</summary>
    internal Color DrawColor(Color color, UiDrawContext context)
    {
        var control = TintedBy ?? GetComponent<Selectable>();
        if (control is not null && ReferenceEquals(control.TargetGraphic, this) && control.LooksDisabled)
            color = color.Multiply(control.DisabledColor);
        return color.WithAlpha(color.A * context.Alpha);
    }

    /// <summary>Where the unrotated rectangle lands on screen, the pivot inside it and the clockwise turn.</summary>
    internal ScreenPlacement Placement()
    {
        var rectTransform = RectTransform;
        rectTransform.Refresh();
        var rect = rectTransform.Rect;
        var scale = Transform.LossyScale;
        var pivot = Transform.Position;
        var width = rect.Width * MathF.Abs(scale.X);
        var height = rect.Height * MathF.Abs(scale.Y);
        var topLeft = UiSpace.WorldToScreen(new Vector2(pivot.X + (rect.X * MathF.Abs(scale.X)), pivot.Y + (rect.Max.Y * MathF.Abs(scale.Y))));
        var pivotInRect = new Vector2(rectTransform.Pivot.X, 1f - rectTransform.Pivot.Y);
        return new ScreenPlacement(new Rect(topLeft.X, topLeft.Y, width, height), pivotInRect, -Transform.RotationZ);
    }
}
