using System.Numerics;
using Platform.Input;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A root canvas, scripted input and a UI system stepped frame by frame, without a window.</summary>
internal sealed class UiFixture
{
    public UiFixture()
    {
        Textures = new TextureRegistry();
        System = new UiSystem(new ApproximateFontMetrics(), Textures);
        CanvasObject = new GameObject("Canvas");
        CanvasObject.AddComponent<RectTransform>();
        Canvas = CanvasObject.AddComponent<Canvas>();
    }

    public InputDriver Input { get; } = new();

    public InputState State { get; } = new();

    public TextureRegistry Textures { get; }

    public UiSystem System { get; }

    public GameObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public Image ImageAt(string name, Vector2 center, Vector2 size, Transform? parent = null) =>
        UiLayout.Box(name, parent ?? CanvasObject.Transform, center, size).GameObject.AddComponent<Image>();

    public Button ButtonAt(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var image = ImageAt(name, center, size, parent);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>Screen position (top-left origin, y down) of a world point.</summary>
    public static Vector2 Screen(Vector2 world) => UiSpace.WorldToScreen(world);

    /// <summary>Delivers one scripted input frame to the UI and steps the platform once.</summary>
    public void Frame(float seconds = 1f / 60f)
    {
        State.Update(Input);
        System.Update(State, seconds);
        FrameLoop.Step(seconds);
    }

    /// <summary>Delivers every scripted input frame.</summary>
    public void RunInput()
    {
        while (Input.PendingFrames > 1)
            Frame();
        Frame();
    }

    public void Tap(Vector2 world)
    {
        Input.Down(Screen(world)).NextFrame().Up(Screen(world));
        RunInput();
    }

    public DrawList Draw()
    {
        var list = new DrawList();
        System.Draw(list);
        return list;
    }
}
