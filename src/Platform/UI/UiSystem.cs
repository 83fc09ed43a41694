using System.Numerics;
using Platform.Input;
using Platform.Rendering;
using Platform.Timing;

namespace Platform.UI;

/// <summary>
/// Runs the UI once a frame: lays out every canvas, hands the frame's pointer events to the
/// handlers under the pointer, moves zooms towards their targets and keeps scroll content over
/// its viewport. Drawing fills the draw list with the world's sprites, then the canvases, back to front, leaving out
/// what does not show.
/// </summary>
public sealed class UiSystem
{
    /// <summary>Before the animators and tweens, so what a tap starts moves in the same frame.</summary>
    public const int FrameStageOrder = 60;

    private readonly UiComponents _components = new();
    private readonly UiFrame _frame;
    private readonly PointerDispatcher _dispatcher = new();
    private readonly TextureId _white;
    private readonly List<PinchZoom> _zooms = [];
    private readonly List<ScrollRect> _scrolls = [];
    private readonly List<SpriteRenderer> _sprites = [];

    public UiSystem(IFontMetrics fontMetrics, TextureRegistry textures)
    {
        ArgumentNullException.ThrowIfNull(fontMetrics);
        ArgumentNullException.ThrowIfNull(textures);
        FontMetrics = fontMetrics;
        _frame = new UiFrame(_components);
        _white = textures.RegisterPixels("UI white", new PixelImage(1, 1, [255, 255, 255, 255]));
    }

    public IFontMetrics FontMetrics { get; }

    /// <summary>The top-most active raycast target under the screen point, or null when the tap would hit nothing.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        _frame.Build();
        return _frame.Raycast(screenPoint);
    }

    /// <summary>Runs <see cref="Update"/> every frame as the "UI" stage of the frame loop; dispose the result to stop.</summary>
    public IDisposable JoinFrameLoop(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return FrameLoop.AddStage("UI", FrameStageOrder, time => Update(input, time.UnscaledDeltaTime));
    }

    /// <summary>Call once a frame, after the input state took in the frame's events.</summary>
    public void Update(InputState input, float unscaledDeltaTime)
    {
        ArgumentNullException.ThrowIfNull(input);
        _frame.Build();
        _dispatcher.Dispatch(input, _frame);
        _components.Refresh();
        Copy(_components.Zooms, _zooms);
        foreach (var zoom in _zooms)
            zoom.Animate(unscaledDeltaTime);
        _components.Refresh();
        Copy(_components.Scrolls, _scrolls);
        foreach (var scroll in _scrolls)
        {
            if (scroll.IsActiveAndEnabled)
                scroll.KeepInBounds();
        }
    }

    public void Draw(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        _frame.Build();
        var elements = _frame.Elements;
        var cover = LastCanvasCover(elements);
        if (cover < 0)
            DrawWorld(list);

        Rect? clip = null;
        for (var i = Math.Max(cover, 0); i < elements.Count; i++)
        {
            var element = elements[i];
            if (element.Clip != clip)
            {
                if (clip is not null)
                    list.EndClip();
                if (element.Clip is { } area)
                    list.Clip(area);
                clip = element.Clip;
            }

            var visible = element.Clip is { } shown ? shown.Intersect(ReferenceCanvas.Bounds) : ReferenceCanvas.Bounds;
            element.Graphic.Draw(list, new UiDrawContext(element.Alpha, FontMetrics, _white, visible));
        }

        if (clip is not null)
            list.EndClip();
    }

    // What lies under an opaque picture over the whole canvas does not show, so drawing starts at the last one (-1: none).
    private static int LastCanvasCover(IReadOnlyList<UiElement> elements)
    {
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var element = elements[i];
            if (element.Clip is null && element.Graphic.CoversCanvas(element.Alpha))
                return i;
        }
        return -1;
    }

    private void DrawWorld(DrawList list)
    {
        var camera = Camera.Main;
        _components.Refresh();
        _sprites.Clear();
        foreach (var sprite in _components.Sprites)
        {
            if (sprite.IsActiveAndEnabled)
                _sprites.Add(sprite);
        }
        StableSort.BySortingOrder(_sprites, sprite => sprite.SortingOrder);
        foreach (var sprite in _sprites)
            sprite.Draw(list, camera);
    }

    // The handlers called next may change the hierarchy, and with it the found lists.
    private static void Copy<T>(List<T> from, List<T> to)
    {
        to.Clear();
        to.AddRange(from);
    }
}
