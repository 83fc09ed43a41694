using System.Numerics;
using KelvoraGames.CorvelCore.Runtime;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The sample screen's scene: the canvas tagged "UIRoot" with a backdrop, and the sample screen mounted and opened on
/// it. A tap on the backdrop closes the screen, the next one opens it again; the screen is inactive while closed.
/// </summary>
public sealed class SampleTweenScene
{
    public static readonly Color BackdropColor = new(0.11f, 0.12f, 0.22f);

    private readonly SampleTweenView _view;

    public SampleTweenScene()
    {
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
