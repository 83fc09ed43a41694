using KelvoraGames.CorvelCore.Runtime;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The dilemma tutorial: the overlay that darkens all but the answers, the explanation above it and its close button.</summary>
public sealed class DilemmaLevelTutorialView : EmptyView
{
    /// <summary>Its own rectangle is the clear window over the answers; the explanation sits one window's height above its centre.</summary>
    public CanvasGroup? blackOverlay;
    public CanvasGroup? textBox;
    public Image? closeImage;
    public Button? closeButton;

    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
