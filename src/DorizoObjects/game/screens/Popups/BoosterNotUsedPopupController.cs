using System.Collections;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Routines;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// Opens when the skip booster is tapped before any booster was used in the level; it tells the player so and closes
/// by itself a while after it has grown, or at once by its exit button.
/// </summary>
public sealed class BoosterNotUsedPopupController : PopupController<BoosterNotUsedPopupView>
{
    public const float ShownSeconds = 1.5f;

    protected override bool KillsOwnTweensOnCloseEnd => true;

    public override void OnViewOpenEnd()
    {
        base.OnViewOpenEnd();
        StartCoroutine(CloseLater());
    }

    public void OnExitButtonClicked()
    {
        Services.Audio.PlaySfx(SfxType.ClosePopup);
        Close();
    }

    protected override void AddPopupHandlers() => View.exitButton?.OnClick.AddListener(OnExitButtonClicked);

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(ShownSeconds);
        Close();
    }
}
