/*
 * Builds the splash screen's object tree whenever Template runs Build. The root gets a canvas, a
 * backdrop stretched over it, a frame with the bar nested inside, and a button in the same
 * rectangle as the frame, with Box making each sized rectangle. One bar image is then handed to
 * both SplashUIManager and SplashView, so whatever either does to the fill shows on the same
 * picture.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The splash screen's template: a full-screen canvas with a backdrop and the progress bar in a frame, which the splash
/// controller fills with the start-up's progress.
/// </summary>
public static class SplashScreen
{
    public static readonly Color BackdropColor = new(0.11f, 0.12f, 0.22f);
    public static readonly Color FrameColor = new(0.3f, 0.34f, 0.55f);
    public static readonly Color BarColor = new(0.98f, 0.82f, 0.36f);
    public static readonly Vector2 FrameSize = new(820f, 70f);
    public static readonly Vector2 BarOffset = new(0f, -480f);

    private const float FrameBorder = 10f;

    public static Template Template { get; } = new(nameof(SplashScreen), Build);

    private static GameObject Build()
    {
        var root = new GameObject(nameof(SplashScreen));
        UiLayout.Stretch(root.AddComponent<RectTransform>());
        root.AddComponent<Canvas>();
        UiLayout.Stretch("Backdrop", root.Transform).GameObject.AddComponent<Image>().Color = BackdropColor;

        var frame = Box("LoadingBarFrame", root.Transform, BarOffset, FrameSize);
        frame.AddComponent<Image>().Color = FrameColor;
        // The border comes off both ends of each axis: 820 by 70 less 2 × 10 leaves a bar of 800
        // by 50, centred on the frame by the zero offset.
        var bar = Box("LoadingBar", frame.Transform, Vector2.Zero, FrameSize - new Vector2(2f * FrameBorder, 2f * FrameBorder)).AddComponent<Image>();
        bar.Color = BarColor;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;

        // Shares the frame's offset and size, so it covers the bar while active; SplashUIManager
        // deactivates it in Awake.
        var enter = Box("EnterButton", root.Transform, BarOffset, FrameSize);
        enter.AddComponent<Image>().Color = BarColor;

        var splash = root.AddComponent<SplashUIManager>();
        splash.LoadingBar = bar;
        splash.EnterButton = enter.AddComponent<Button>();
        var view = root.AddComponent<SplashView>();
        view.ContentRoot = frame;
        view.loadingBar = bar;
        root.AddComponent<SplashController>().SetView(view);
        return root;
    }

    /// <summary>
    /// Parents the box without keeping its world placement, then sets size and offset, so both
    /// count relative to the parent.
    /// </summary>
    private static GameObject Box(string name, Transform parent, Vector2 offset, Vector2 size)
    {
        var box = new GameObject(name);
        var rect = box.AddComponent<RectTransform>();
        box.Transform.SetParent(parent, keepWorldPlacement: false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return box;
    }
}
