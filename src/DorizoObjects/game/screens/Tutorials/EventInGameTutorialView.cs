using KelvoraGames.CorvelCore.Runtime;
using Platform.Scene;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The in-level event tutorial: the invitation placed on the event object and its message.</summary>
public sealed class EventInGameTutorialView : EmptyView
{
    public GameObject? EventTutorial;
    public GameObject? EventTutorialMessage;

    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
