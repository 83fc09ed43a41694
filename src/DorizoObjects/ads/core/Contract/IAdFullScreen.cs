namespace KelvoraGames.LumaroModule;

/// <summary>An ad that covers the screen: a show ends in one <see cref="Closed"/>, or in <see cref="FailedToShow"/>.</summary>
public interface IAdFullScreen : IAd
{
    event Action? FailedToShow;

    /// <summary>Whether the ad was watched: the reward earned, for a rewarded video; always true for the other kinds.</summary>
    event Action<bool>? Closed;
}
