namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The screens around a level that the in-game and win screens open: the loading screen and the home menu.</summary>
public interface IInGameNavigation
{
    void OpenLoading();

    void CloseLoading();

    /// <summary>Mounts the menu, opens it and shows its home tab.</summary>
    void OpenHomeMenu();
}
