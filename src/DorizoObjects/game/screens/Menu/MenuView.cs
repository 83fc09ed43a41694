using KelvoraGames.CorvelCore.Runtime;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The home menu's frame: the coin counter, the settings button, the tab buttons and the root the tabs are mounted under.</summary>
public sealed class MenuView : EmptyView
{
    public Button? SettingsButton;
    public Label? MoneyTMP;
    public SubmenuButton[] SubmenuButtons = [];
    public Transform? TabRoot;

    public Transform Root => TabRoot ?? throw new InvalidOperationException("The menu has no tab root.");

    // The controller connects the buttons itself.
    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
