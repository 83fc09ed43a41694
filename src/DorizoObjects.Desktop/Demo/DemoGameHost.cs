/*
 * Runs a demo screen in two steps: Frame takes in time and input, then Draw turns the result into
 * a draw list. The constructor registers four generated pictures and keeps their ids for drawing,
 * and hooks the window's focus, pause and quit events to the log. Frame changes the clock, click
 * count, zoom, pan and the set of touches that began on the button. Draw reads that state,
 * together with the touches now held, and refills one draw list, so a click or drag shows up in
 * the next Draw after the Frame that handled it.
 */
using System.Globalization;
using System.Numerics;
using Platform.Input;
using Platform.Rendering;

namespace DorizoObjects.Desktop.Demo;

/// <summary>
/// A stand-in screen until the real ones exist: generated pictures with fills, slicing and
/// rotation, text in English, Turkish and Cyrillic, a clipped scrolling paragraph, a button
/// that logs its clicks, and a picture that the wheel zooms and a drag pans.
/// </summary>
public sealed class DemoGameHost : IGameHost
{
    public const string TurkishLine = "Gizli nesneleri bul: ğüşıöç İ";
    public const string CyrillicLine = "Найди спрятанные предметы: ёжик";

    public static readonly Rect ButtonArea = new(290f, 1500f, 500f, 170f);
    public static readonly Rect TurkishTextArea = new(60f, 330f, 960f, 80f);
    public static readonly Rect CyrillicTextArea = new(60f, 430f, 960f, 80f);
    public static readonly Vector2 PictureCenter = new(220f, 730f);

    private const string Paragraph =
        "Every room hides a dozen objects. Tap one to collect it; a wrong tap costs a few seconds. " +
        "Her odada bir düzine nesne saklı. В каждой комнате спрятана дюжина предметов.";

    private static readonly Rect PictureFrame = new(60f, 1050f, 960f, 330f);

    /// <summary>
    /// One list serves all frames: Draw clears it, refills it and returns this same object, so a
    /// caller that keeps it will see its contents replaced by the next Draw.
    /// </summary>
    private readonly DrawList _list = new() { Background = new Color(0.11f, 0.12f, 0.22f) };
    private readonly InputState _input;
    private readonly Action<string> _log;
    private readonly TextureId _checker;
    private readonly TextureId _disc;
    private readonly TextureId _panel;
    private readonly TextureId _gradient;
    /// <summary>
    /// Ids of touches whose press landed on the button. A touch in here can click the button but
    /// does not pan the picture, and it leaves the set at the end of the first Frame that finds it
    /// no longer held.
    /// </summary>
    private readonly HashSet<int> _touchesPressedOnButton = [];
    private float _time;
    private int _clicks;
    private float _zoom = 1f;
    /// <summary>
    /// Offset of the picture from PictureCenter, summed from drag deltas. No limit is applied, so
    /// the picture can be dragged out of view.
    /// </summary>
    private Vector2 _pan;

    public DemoGameHost(DesktopServices services, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(services);
        _input = services.Input;
        _log = log;
        _checker = services.Textures.RegisterPixels("demo/checker", DemoTextures.Checker(128, 16));
        _disc = services.Textures.RegisterPixels("demo/disc", DemoTextures.Disc(256));
        _panel = services.Textures.RegisterPixels("demo/panel", DemoTextures.Panel());
        _gradient = services.Textures.RegisterPixels("demo/gradient", DemoTextures.Gradient(256, 16));

        var events = services.ApplicationEvents;
        events.FocusChanged += focused => _log(focused ? "Window focus gained" : "Window focus lost");
        events.PauseChanged += paused => _log(paused ? "Window minimised: paused" : "Window restored: resumed");
        events.QuitRequested += () => _log("Window closed: quitting");
    }

    public int Clicks => _clicks;

    public void Frame(float deltaTime)
    {
        // The spin, the pulse and the scroll in Draw all derive from this one clock, so equal time
        // steps give equal pictures.
        _time += deltaTime;
        foreach (var pointer in _input.Events)
        {
            switch (pointer.Kind)
            {
                case PointerEventKind.Down when ButtonArea.Contains(pointer.Position):
                    _touchesPressedOnButton.Add(pointer.TouchId);
                    break;
                // A click counts when both its press and its release fall on the button. Sliding
                // onto the button from outside, or off it before letting go, does nothing here.
                case PointerEventKind.Click when _touchesPressedOnButton.Contains(pointer.TouchId) && ButtonArea.Contains(pointer.Position):
                    _clicks++;
                    _log($"Demo button clicked ({_clicks})");
                    break;
                // A drag pans from wherever it starts, except from the button; it need not begin
                // on the picture.
                case PointerEventKind.DragBegin or PointerEventKind.Drag when !_touchesPressedOnButton.Contains(pointer.TouchId):
                    _pan += pointer.Delta;
                    break;
                case PointerEventKind.DragEnd when !_touchesPressedOnButton.Contains(pointer.TouchId):
                    _log(string.Create(CultureInfo.InvariantCulture, $"Demo picture moved to ({_pan.X:0}, {_pan.Y:0})"));
                    break;
            }
        }
        if (_input.WheelDelta != 0f)
        {
            // Zoom multiplies by 1.25 per wheel unit, so equal turns up and down cancel out. From
            // 1, two units give 1.5625; five would give about 3.05 and are held at 3.
            _zoom = Math.Clamp(_zoom * MathF.Pow(1.25f, _input.WheelDelta), 0.5f, 3f);
            _log(string.Create(CultureInfo.InvariantCulture, $"Demo picture zoom {_zoom:0.00}"));
        }
        // A click comes after its release, so presses are forgotten only once the frame's events are through.
        _touchesPressedOnButton.RemoveWhere(id => !_input.IsHeld(id));
    }

    public DrawList Draw()
    {
        _list.Clear();
        var white = Color.White;
        _list.Text("Dorizo Objects", 88f, white, new Rect(0f, 90f, ReferenceCanvas.Width, 110f), HorizontalAlignment.Center);
        _list.Text("Find the hidden objects!", 56f, new Color(0.8f, 0.85f, 1f), new Rect(60f, 230f, 960f, 80f), HorizontalAlignment.Center);
        _list.Text(TurkishLine, 56f, white, TurkishTextArea, HorizontalAlignment.Center, VerticalAlignment.Middle);
        _list.Text(CyrillicLine, 56f, white, CyrillicTextArea, HorizontalAlignment.Center, VerticalAlignment.Middle);

        // Maps the sine from -1..1 to 0..1. At time 0 it is 0.5, so the bar below starts half full
        // and the disc starts at 0.15 + 0.85 * 0.5 = 0.575.
        var pulse = (MathF.Sin(_time * 1.5f) + 1f) / 2f;
        var pictureSize = 260f * _zoom;
        // Half the size is taken off the centre, so zooming grows the picture evenly about its
        // middle instead of from its top left corner.
        var picture = new Rect(PictureCenter.X + _pan.X - pictureSize / 2f, PictureCenter.Y + _pan.Y - pictureSize / 2f, pictureSize, pictureSize);
        _list.Add(new SpriteCommand(_checker, new Rect(0f, 0f, 128f, 128f), picture, white) { Rotation = _time * 30f });
        _list.Add(new FilledSpriteCommand(_disc, new Rect(0f, 0f, 256f, 256f), new Rect(410f, 600f, 260f, 260f), white, FillMethod.Radial360, 0.15f + 0.85f * pulse)
        {
            Origin = FillOrigin.Top,
        });
        _list.Add(new SlicedSpriteCommand(_panel, PanelSource, new Rect(730f, 600f, 260f, 260f), new Color(0.55f, 0.9f, 0.7f), Edges.All(DemoTextures.PanelBorder))
        {
            FillCenter = false,
        });

        _list.Rectangle(new Rect(90f, 920f, 900f, 48f), new Color(1f, 1f, 1f, 0.15f));
        _list.Add(new FilledSpriteCommand(_gradient, new Rect(0f, 0f, 256f, 16f), new Rect(90f, 920f, 900f, 48f), white, FillMethod.Horizontal, pulse));

        _list.Add(new SlicedSpriteCommand(_panel, PanelSource, PictureFrame, new Color(0.3f, 0.34f, 0.55f, 0.9f), Edges.All(DemoTextures.PanelBorder)));
        var inner = new Rect(PictureFrame.X + 30f, PictureFrame.Y + 24f, PictureFrame.Width - 60f, PictureFrame.Height - 48f);
        // The paragraph is taller and lower than its frame while it scrolls, so it is clipped to
        // the inner area. EndClip has to follow before the button is drawn, or the button would be
        // clipped too.
        _list.Clip(inner);
        // Runs from 0 up to 360 in 9 seconds, then starts over. At 0 the text's top lies on the
        // lower edge of the clip, out of sight; near 360 it is about 78 units above the upper
        // edge, as the clip is 282 high.
        var scroll = _time * 40f % 360f;
        _list.Text(Paragraph, 44f, white, inner with { Y = inner.Y + inner.Height - scroll, Height = 400f });
        _list.EndClip();

        // The button looks pressed while a touch that began on it is still over it, the same two
        // conditions that a click needs.
        var held = _input.Touches.Any(t => _touchesPressedOnButton.Contains(t.Id) && ButtonArea.Contains(t.Position));
        _list.Add(new SlicedSpriteCommand(_panel, PanelSource, ButtonArea, held ? new Color(0.45f, 0.6f, 0.9f) : new Color(0.3f, 0.75f, 1f), Edges.All(DemoTextures.PanelBorder)));
        _list.Text(_clicks == 0 ? "Click me" : $"Clicked: {_clicks}", 64f, new Color(0.05f, 0.08f, 0.2f), ButtonArea,
            HorizontalAlignment.Center, VerticalAlignment.Middle, wrap: false);
        return _list;
    }

    private static Rect PanelSource => new(0f, 0f, DemoTextures.PanelSize, DemoTextures.PanelSize);
}
