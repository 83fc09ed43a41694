namespace KelvoraGames.LumaroModule;

/// <summary>A facade whose shows are gated by a next-show time.</summary>
public interface IAdCapHandler
{
    /// <summary>A show was refused because the cooldown still runs.</summary>
    event Action? Capped;

    bool IsCapped { get; }

    /// <summary>Seconds until <see cref="NextShowTime"/>; negative once it has passed.</summary>
    double Cooldown { get; }

    /// <summary>UTC.</summary>
    DateTime NextShowTime { get; set; }
}
