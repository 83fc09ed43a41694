namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>Something <see cref="TimeManager"/> calls once a second while it is registered.</summary>
public interface ITickable
{
    void Tick();
}
