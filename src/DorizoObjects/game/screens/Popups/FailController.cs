using KelvoraGames.DorizoObjects.UI.Views;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>Opens when a level is lost by a wrong choice: retry plays the level again, the exit leads to the home menu.</summary>
public sealed class FailController : PopupResultController<FailView>
{
    /// <summary>The lost level starts again from the beginning; its saved state was cleared by the loss.</summary>
    public void OnRetryButtonClicked()
    {
        Services.Audio.PlayUIClickSfx();
        var levels = Services.Levels;
        levels.LoadLevel(levels.CurrentLevelIndex);
        Close();
    }

    /// <summary>
    /// Closes the in-game screen and its level itself, since in the first session it is not the recorded full-screen
    /// screen that opening the menu would close.
    /// </summary>
    public override void Exit()
    {
        Services.Screens.FindInGameScreen()?.Close();
        Services.Screens.OpenHomeMenu(isFullScreen: true);
        Close();
    }

    protected override void BindAction() => View.RetryButtonAction += OnRetryButtonClicked;
}
