using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Scene;
using Platform.UI;
using System.Numerics;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>A tab button of the menu: it opens its tab and shows itself selected while its tab is the selected one.</summary>
public sealed class SubmenuButton : Behaviour
{
    public MenuType MenuType;
    public Transform? VisualParent;
    public GameObject? SelectedMenuBackground;
    public Button? Button;
    public Vector3 ScaledUpVector = new(1.25f, 1.25f, 1.25f);
    public Vector3 NormalScaleVector = Vector3.One;

    public void Initialize(Action action) => Button?.OnClick.AddListener(action);

    protected override void OnEnable() => MenuController.MenuSelected += OnMenuSelected;

    protected override void OnDisable() => MenuController.MenuSelected -= OnMenuSelected;

    private void OnMenuSelected(MenuType selected)
    {
        var isSelected = selected == MenuType;
        SelectedMenuBackground?.SetActive(isSelected);
        if (VisualParent is { } visual)
            visual.LocalScale = isSelected ? ScaledUpVector : NormalScaleVector;
    }
}
