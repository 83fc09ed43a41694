using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Text in its rectangle, with a font, size, colour, alignment and wrapping. With
/// <see cref="RichText"/> on, the markup read by <see cref="RichTextParser"/> styles parts of it,
/// and <see cref="FindLinkAt"/> tells which link is under a screen point.
/// </summary>
public sealed class Label : Graphic
{
    private IFontMetrics? _metrics;
    private string _text = string.Empty;
    private TextLayoutKey _laidFor;
    private IReadOnlyList<TextPiece> _laid = [];

    public Label() => Color = Color.Black;

    /// <summary>The text to show; null shows nothing.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    public FontAsset? Font { get; set; }

    public float FontSize { get; set; } = 36f;

    public HorizontalAlignment HorizontalAlignment { get; set; }

    public VerticalAlignment VerticalAlignment { get; set; }

    public bool Wrap { get; set; } = true;

    public bool RichText { get; set; } = true;

    /// <summary>The id of the link under the screen point, or null; the text must have been drawn once.</summary>
    public string? FindLinkAt(Vector2 screenPoint)
    {
        if (_metrics is null)
            return null;
        foreach (var piece in Pieces(_metrics))
        {
            if (piece.LinkId is not null && piece.Box.Contains(screenPoint))
                return piece.LinkId;
        }

        return null;
    }

    internal override void Draw(DrawList list, UiDrawContext context)
    {
        _metrics = context.FontMetrics;
        if (Text.Length == 0 || Color.A * context.Alpha <= 0f)
            return;
        var pieces = Pieces(context.FontMetrics);
        var size = ScaledFontSize;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var color = piece.Color is { } own ? own.WithAlpha(own.A * Color.A) : Color;
            color = DrawColor(color, context);
            if (color.A <= 0f || !context.Shows(piece.Box))
                continue;
            list.Add(Commands.Text(2 * i, piece.Text, size, color, piece.Box));
            if (piece.Bold)
                list.Add(Commands.Text((2 * i) + 1, piece.Text, size, color, piece.Box with { X = piece.Box.X + MathF.Max(1f, size / 24f) }));
        }
    }

    private float ScaledFontSize => FontSize * MathF.Abs(Transform.LossyScale.Y);

    // Parsing and line breaking are done again only when the text, its size, its box or its settings changed.
    private IReadOnlyList<TextPiece> Pieces(IFontMetrics metrics)
    {
        var key = new TextLayoutKey(Text, RichText, ScaledFontSize, Placement().Destination, HorizontalAlignment, VerticalAlignment, Wrap, metrics);
        if (key == _laidFor)
            return _laid;
        var runs = RichText ? RichTextParser.Parse(Text) : [new RichTextRun(Text, null, false, null)];
        _laid = RichTextLayout.Layout(runs, key.FontSize, key.Box, HorizontalAlignment, VerticalAlignment, Wrap, metrics);
        _laidFor = key;
        return _laid;
    }

    private readonly record struct TextLayoutKey(string? Text, bool RichText, float FontSize, Rect Box, HorizontalAlignment Horizontal,
        VerticalAlignment Vertical, bool Wrap, IFontMetrics? Metrics);
}
