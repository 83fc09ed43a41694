namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>A <see cref="FadedView"/> that needs no handlers of its own.</summary>
public sealed class StandaloneFadedView : FadedView
{
    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
