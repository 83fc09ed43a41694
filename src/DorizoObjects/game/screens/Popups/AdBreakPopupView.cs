using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The ad-break popup: the seconds left as a number and a draining ring. It vanishes without a shrink.</summary>
public sealed class AdBreakPopupView : PopupView
{
    public Label? countdownText;
    public int countdownTime = 3;
    public Image? countdownImage;

    protected override float CloseSeconds => 0f;

    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
