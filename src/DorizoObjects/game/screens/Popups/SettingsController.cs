using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.DorizoObjects.UI.Views;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The settings popup of the home menu: the three switches, the detailed consent form (offered only on a device
/// where the consent platform ever asked) and close.
/// </summary>
public sealed class SettingsController : SwitchesPopupController<SettingsView>
{
    public override void Open()
    {
        base.Open();
        View.consentButton?.GameObject.SetActive(DataUsageConsentManager.IsCmpEverRequired);
    }

    public void ShowConsentForm() => DataUsageConsentManager.ShowConsentFormInSettings();

    public void CloseSettings()
    {
        Services.Audio.PlayUIClickSfx();
        View.InputLock = true;
        Services.Audio.PlaySfx(SfxType.ClosePopup);
        Close();
    }

    protected override void AddButtonActions()
    {
        View.CloseAction += CloseSettings;
        View.ConsentAction += ShowConsentForm;
    }
}
