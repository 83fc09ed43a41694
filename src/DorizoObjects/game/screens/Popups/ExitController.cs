using KelvoraGames.DorizoObjects.UI.Views;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The pause popup, opened by the in-game screen's pause button once the level clock has stopped: resume and close
/// continue the level (a level already decided stays decided), leave hides the banner and, once the popup has
/// closed, ends the level and opens the home menu.
/// </summary>
public sealed class ExitController : SwitchesPopupController<ExitView>
{
    public void Resume()
    {
        Services.Audio.PlayUIClickSfx();
        UIManager.Instance!.ContinueLevel();
        View.InputLock = true;
        Close();
    }

    public void Cancel()
    {
        Services.Audio.PlayUIClickSfx();
        UIManager.Instance!.ContinueLevel();
        View.InputLock = true;
        Services.Audio.PlaySfx(SfxType.ClosePopup);
        Close();
    }

    public void Leave()
    {
        Services.Audio.PlayUIClickSfx();
        View.OnCloseEnd += OpenHomeMenu;
        Services.Ads.HideBanner();
        Close();
    }

    public void OpenHomeMenu()
    {
        View.OnCloseEnd -= OpenHomeMenu;
        Services.Screens.FindInGameScreen()?.Close();
        Services.Screens.OpenHomeMenu(isFullScreen: false);
    }

    protected override void AddButtonActions()
    {
        View.LeaveAction += Leave;
        View.ResumeAction += Resume;
        View.CancelAction += Cancel;
    }
}
