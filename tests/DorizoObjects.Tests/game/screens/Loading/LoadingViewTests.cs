/*
 * Checks that the loading screen lies over its sibling screens while open, fills the canvas and
 * catches taps. The constructor builds a canvas root with the loading screen as its first child.
 * Tests add plain named screens beside it, open or close it through UIManagerService, and read the
 * order of the root's children, where a later child is drawn in front.
 */
using System.Numerics;
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;

namespace DorizoObjects.Tests.Screens;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other.
/// </summary>
[Collection(FoundationTestCollection.Name)]
public sealed class LoadingViewTests : FoundationTest
{
    private readonly GameObject _root;
    private readonly GameObject _loading;

    public LoadingViewTests()
    {
        _root = new GameObject("UIRoot");
        _root.AddComponent<RectTransform>();
        _root.AddComponent<Canvas>();
        _loading = LoadingScreenTemplate.Template.Instantiate(_root.Transform);
    }

    [Fact]
    public void every_opening_puts_the_loading_screen_in_front_of_the_screens_beside_it_and_closing_hides_it()
    {
        var screens = new UIManagerService();
        var inGame = Screen("InGameScreenController");
        var view = _loading.GetComponent<LoadingView>()!;
        Assert.False(view.ContentRoot!.ActiveSelf);

        screens.OpenLoading();
        Assert.Equal([inGame.Name, _loading.Name], Children());
        Assert.True(view.ContentRoot.ActiveSelf);

        screens.CloseLoading();
        var popup = Screen("WinController");
        Assert.False(view.ContentRoot.ActiveSelf);
        // A screen added while loading is closed lands behind it in the list and would be drawn
        // over it, so the next opening has to move the loading screen to the end again.
        Assert.Equal([inGame.Name, _loading.Name, popup.Name], Children());

        screens.OpenLoading();
        Assert.Equal([inGame.Name, popup.Name, _loading.Name], Children());
    }

    [Fact]
    public void the_open_loading_screen_covers_the_canvas_and_takes_the_taps()
    {
        // The content is still inactive before the first opening, so the search has to include
        // inactive objects.
        var cover = _loading.GetComponent<LoadingView>()!.ContentRoot!.GetComponentInChildren<Image>(includeInactive: true)!;

        new UIManagerService().OpenLoading();

        Assert.True(cover.RaycastTarget);
        // Anchors from (0, 0) to (1, 1) tie the image to all four edges of its parent, whatever
        // the canvas size.
        Assert.Equal(Vector2.Zero, cover.RectTransform.AnchorMin);
        Assert.Equal(Vector2.One, cover.RectTransform.AnchorMax);
    }

    private GameObject Screen(string name)
    {
        var screen = new GameObject(name);
        screen.AddComponent<RectTransform>();
        screen.Transform.SetParent(_root.Transform, keepWorldPlacement: false);
        return screen;
    }

    private string[] Children() => [.. Enumerable.Range(0, _root.Transform.ChildCount).Select(i => _root.Transform.GetChild(i).GameObject.Name)];
}
