using KelvoraGames.CorvelCore.Runtime;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The hidden-object tutorial: the no-time-penalty message over the darkened object list, the spotlight, the hand and the message that objects can be anywhere.</summary>
public sealed class DorizoObjectLevelTutorialView : EmptyView
{
    public PointingFinger? pointingFinger;
    public FocusLayer? focusLayer;
    public CanvasGroup? noPunishmentTextBox;
    public CanvasGroup? objectsCanBeEverywhereTextBox;
    public CanvasGroup? blackLayerForInventory;

    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
