using Platform.Scene;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>Shows one of two groups of objects for a state: the on objects while true, the off objects while false.</summary>
public sealed class GOActiveStatusToggle : Behaviour
{
    public GameObject[] onObjects = [];
    public GameObject[] offObjects = [];

    public void ToggleObjects(bool value)
    {
        foreach (var shown in onObjects)
            shown.SetActive(value);
        foreach (var hidden in offObjects)
            hidden.SetActive(!value);
    }
}
