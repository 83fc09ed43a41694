using System.Numerics;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorrishModule;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>What the menu's templates share: a full-size screen root with its controller, view and texts, and a plain node.</summary>
public static class MenuTemplateParts
{
    public static readonly Color Backdrop = new(0.16f, 0.32f, 0.52f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);

    /// <summary>The screen root carrying the controller and the view; the view's content root fills it.</summary>
    public static (GameObject Screen, TView View, LocalizedView Texts, Transform Content) Screen<TController, TView>(GameServices services, Action<TController, GameServices> setServices)
        where TController : Controller<TView>, new()
        where TView : EmptyView, new()
    {
        ArgumentNullException.ThrowIfNull(setServices);
        var screen = UiLayout.Stretch(new GameObject(typeof(TController).Name).AddComponent<RectTransform>()).GameObject;
        var controller = screen.AddComponent<TController>();
        setServices(controller, services);
        var view = screen.AddComponent<TView>();
        controller.SetView(view);
        var texts = screen.AddComponent<LocalizedView>();
        view.ValidateContentRoot();
        var content = view.ContentRoot!;
        UiLayout.Stretch(content.GetComponent<RectTransform>()!);
        return (screen, view, texts, content.Transform);
    }

    /// <summary>A node of a size at a center, measured from the lower left corner of the parent.</summary>
    public static GameObject Node(string name, Transform parent, Vector2 center, Vector2 size) => UiLayout.Box(name, parent, center, size).GameObject;

    /// <summary>A horizontal bar that fills from the left.</summary>
    public static Image Bar(Transform parent, Vector2 center, Vector2 size, Func<string, Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var frame = Node("Bar", parent, center, size);
        Views.PopupTemplateParts.Picture(frame, sprites("xp_bar_frame"));
        var fill = Views.PopupTemplateParts.Picture(UiLayout.Stretch("Fill", frame.Transform).GameObject, sprites("xp_bar_fill"));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }
}
