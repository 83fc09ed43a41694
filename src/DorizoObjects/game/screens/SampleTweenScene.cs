using System.Numerics;
using KelvoraGames.CorvelCore.Runtime;
using Platform.Input;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// A main scene that shows the sample screen: the canvas tagged "UIRoot" with a backdrop, and the sample screen
/// mounted and opened on it. A tap on the backdrop closes the screen, the next one opens it again; the screen
/// is inactive while closed.
/// </summary>
public sealed class SampleTweenScene
{
    public static readonly Color BackdropColor = new(0.11f, 0.12f, 0.22f);

    private readonly InputState _input;
    private readonly UiSystem _ui;
    private readonly DrawList _list = new() { Background = BackdropColor };
    private readonly SampleTweenView _view;

    public SampleTweenScene(InputState input, IFontMetrics fontMetrics, TextureRegistry textures)
    {
        ArgumentNullException.ThrowIfNull(input);
        _input = input;
        _ui = new UiSystem(fontMetrics, textures);

        var uiRoot = new GameObject(Corvel.UIRootTag) { Tag = Corvel.UIRootTag };
        uiRoot.AddComponent<RectTransform>();
        uiRoot.AddComponent<Canvas>();
        var backdrop = new GameObject("Backdrop");
        var backdropRect = backdrop.AddComponent<RectTransform>();
        backdrop.Transform.SetParent(uiRoot.Transform, keepWorldPlacement: false);
        backdropRect.AnchorMin = Vector2.Zero;
        backdropRect.AnchorMax = Vector2.One;
        backdropRect.SizeDelta = Vector2.Zero;
        backdrop.AddComponent<Image>().Color = BackdropColor;

        SampleTweenScreen.Register();
        Screen = UIManager.Instance!.Mount<SampleTweenController>();
        _view = Screen.GetComponent<SampleTweenView>()!;
        _view.OnCloseEnd += () => Screen.GameObject.SetActive(false);
        backdrop.AddComponent<Button>().OnClick.AddListener(ToggleScreen);
        Screen.Open();
    }

    public SampleTweenController Screen { get; }

    /// <summary>One frame: the frame's input through the UI, then the platform's frame.</summary>
    public void Frame(float deltaTime)
    {
        _ui.Update(_input, deltaTime);
        FrameLoop.Step(deltaTime);
    }

    public DrawList Draw()
    {
        _list.Clear();
        _ui.Draw(_list);
        return _list;
    }

    private void ToggleScreen()
    {
        if (_view.IsOpening || (_view.IsOpen && !_view.IsClosing))
        {
            Screen.Close();
            return;
        }
        Screen.GameObject.SetActive(true);
        Screen.Open();
    }
}
