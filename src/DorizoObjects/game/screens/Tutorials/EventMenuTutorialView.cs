using KelvoraGames.CorvelCore.Runtime;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The menu event tutorial: the event icon that flies into the event chest, the dark layer behind it and where it lands.</summary>
public sealed class EventMenuTutorialView : EmptyView
{
    public Image? diamond;
    public GameObject? blackout;
    public Transform? chestPoint;

    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
