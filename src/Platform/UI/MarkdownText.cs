using System.Numerics;
using Platform.Rendering;
using Platform.Web;

namespace Platform.UI;

/// <summary>
/// A scrollable markdown text: the blocks of <see cref="Markdown"/> (see <see cref="MarkdownBlocks"/>) stacked top to
/// bottom inside the element's rectangle and clipped to it. A drag or the mouse wheel scrolls it; a tap on a link
/// opens it through <see cref="LinkOpener"/>, the only way out of the text.
/// </summary>
public sealed class MarkdownText : Graphic, IDragHandler, IScrollHandler, IPointerClickHandler
{
    private const float BlockGap = 0.6f;
    private const float BulletWidth = 1.4f;

    private string _markdown = "";
    private IReadOnlyList<MarkdownBlock> _blocks = [];
    private List<(TextPiece Piece, float Size)> _pieces = [];
    private List<(TextPiece Piece, float Size)> _laid = [];
    private float _laidHeight;
    private LayoutKey _laidFor;
    private float _piecesOffset = float.NaN;
    private float _scroll;

    public MarkdownText() => Color = Color.Black;

    public string Markdown
    {
        get => _markdown;
        set
        {
            _markdown = value ?? "";
            _blocks = MarkdownBlocks.From(_markdown);
            _scroll = 0f;
        }
    }

    public float FontSize { get; set; } = 36f;

    public float ScrollSensitivity { get; set; } = 80f;

    /// <summary>How far the text is scrolled, in screen units from the top; kept within the text at every draw.</summary>
    public float ScrollOffset
    {
        get => _scroll;
        set => _scroll = MathF.Max(0f, value);
    }

    /// <summary>The height of the whole text at the last draw.</summary>
    public float ContentHeight { get; private set; }

    public void OnDrag(PointerEventData eventData) => ScrollOffset -= eventData.Delta.Y;

    public void OnScroll(PointerEventData eventData) => ScrollOffset -= eventData.WheelDelta * ScrollSensitivity;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (FindLinkAt(eventData.Position) is { } url)
            LinkOpener.OpenUrl(url);
    }

    /// <summary>The address of the link under the screen point at the last draw, or null.</summary>
    public string? FindLinkAt(Vector2 screenPoint) =>
        _pieces.FirstOrDefault(drawn => drawn.Piece.LinkId is not null && drawn.Piece.Box.Contains(screenPoint)).Piece.LinkId;

    internal override void Draw(DrawList list, UiDrawContext context)
    {
        var box = Placement().Destination;
        Layout(box, context.FontMetrics);
        list.Add(new ClipCommand(box));
        foreach (var (piece, size) in _pieces)
        {
            if (piece.Box.Bottom < box.Y || piece.Box.Y > box.Bottom)
                continue;
            var color = piece.Color ?? Color;
            color = color.WithAlpha(color.A * Color.A * context.Alpha);
            list.Add(new TextCommand(piece.Text, size, color, piece.Box) { Wrap = false });
            if (piece.Bold)
                list.Add(new TextCommand(piece.Text, size, color, piece.Box with { X = piece.Box.X + 1.5f }) { Wrap = false });
        }
        list.Add(new EndClipCommand());
    }

    private void Layout(Rect box, IFontMetrics metrics)
    {
        var scale = MathF.Abs(Transform.LossyScale.Y);
        var key = new LayoutKey(_blocks, box, scale, FontSize, metrics);
        if (key != _laidFor)
        {
            _laidFor = key;
            (_laid, _laidHeight) = Stack(box, scale, metrics);
            _piecesOffset = float.NaN;
        }
        ContentHeight = _laidHeight;
        _scroll = MathF.Min(_scroll, MathF.Max(0f, _laidHeight - box.Height));
        var offset = _scroll;
        if (offset != _piecesOffset)
        {
            _pieces = _laid.ConvertAll(drawn => (drawn.Piece with { Box = drawn.Piece.Box with { Y = drawn.Piece.Box.Y - offset } }, drawn.Size));
            _piecesOffset = offset;
        }
    }

    // Parsing and line breaking are done again only when the text, its size, its box or the font changed.
    private (List<(TextPiece Piece, float Size)> Pieces, float Height) Stack(Rect box, float scale, IFontMetrics metrics)
    {
        var pieces = new List<(TextPiece Piece, float Size)>();
        var y = 0f;
        foreach (var block in _blocks)
        {
            var size = FontSize * block.FontScale * scale;
            var left = box.X + (block.Indent * scale);
            var bulletWidth = block.Indent > 0f ? size * BulletWidth : 0f;
            var area = new Rect(left + bulletWidth, box.Y + y, MathF.Max(size, box.Width - (left - box.X) - bulletWidth), float.MaxValue / 4f);
            var laid = RichTextLayout.Layout(RichTextParser.Parse(block.RichText), size, area, HorizontalAlignment.Left, VerticalAlignment.Top, true, metrics);
            if (block.Bullet.Length > 0)
                pieces.Add((new TextPiece(block.Bullet, new Rect(left, area.Y, bulletWidth, metrics.LineHeight(size)), null, false, null), size));
            pieces.AddRange(laid.Select(piece => (piece, size)));
            var height = laid.Count == 0 ? metrics.LineHeight(size) : laid.Max(piece => piece.Box.Bottom) - area.Y;
            y += height + (size * BlockGap);
        }
        return (pieces, y);
    }

    private readonly record struct LayoutKey(IReadOnlyList<MarkdownBlock>? Blocks, Rect Box, float Scale, float FontSize, IFontMetrics? Metrics);
}
