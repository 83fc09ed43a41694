using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A sprite (or, without one, a plain rectangle of <see cref="Graphic.Color"/>) drawn whole,
/// 9-sliced, or filled part-way horizontally, vertically or radially.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private FillOrigin? _fillOrigin;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>0 to 1; only filled images use it.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where a fill grows from: by default the left for horizontal fills, the bottom otherwise.</summary>
    public FillOrigin FillOrigin
    {
        get => _fillOrigin ?? (FillMethod == FillMethod.Horizontal ? FillOrigin.Left : FillOrigin.Bottom);
        set => _fillOrigin = value;
    }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Whether a sliced image draws its centre or only its border.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Larger values draw a sliced image's borders thinner.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Gives the rectangle the sprite's size at fixed anchors.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
            return;
        var rectTransform = RectTransform;
        rectTransform.AnchorMax = rectTransform.AnchorMin;
        rectTransform.SizeDelta = Sprite.NativeSize;
    }

    internal override void Draw(DrawList list, UiDrawContext context)
    {
        var tint = DrawColor(Color, context);
        if (tint.A <= 0f || (Type == ImageType.Filled && FillAmount <= 0f))
            return;
        var placement = Placement();
        if (!context.Shows(placement.Bounds))
            return;
        var texture = Sprite?.Texture ?? context.WhiteTexture;
        var source = Sprite?.Region ?? new Rect(0f, 0f, 1f, 1f);
        ImageCommand command = Type switch
        {
            ImageType.Sliced when Sprite is { HasBorder: true } => Commands.Sliced(0, texture, source, placement, tint, Sprite.Border, FillCenter,
                PixelsPerUnitMultiplier > 0f ? 1f / PixelsPerUnitMultiplier : 1f),
            ImageType.Filled => Commands.Filled(0, texture, source, placement, tint, FillMethod, FillAmount, FillOrigin, FillClockwise),
            _ => Commands.Sprite(0, texture, source, placement.Destination, tint, placement.Pivot, placement.Rotation),
        };
        list.Add(command);
    }

    /// <summary>A plain colour (no sprite), shown whole and opaque over the whole canvas.</summary>
    internal override bool CoversCanvas(float alpha) =>
        Sprite is null && Color.A * alpha >= 1f && (Type != ImageType.Filled || FillAmount >= 1f)
        && Placement() is { Rotation: 0f } placement && placement.Destination.Covers(ReferenceCanvas.Bounds);
}
