using System.Collections;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using Platform.Routines;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// Ticks the registered objects once a second of game time, in the order they registered, while any is registered.
/// The first pass runs at once when ticking starts; with nothing left registered the ticker stops by itself.
/// </summary>
public sealed class TimeManager : SingletonBehaviour<TimeManager>
{
    private readonly List<ITickable> _tickables = [];
    private bool _ticking;
    private WaitForSeconds? _waitForOneSec;

    public bool IsTicking => _ticking;

    public void Initialize() => _waitForOneSec = new WaitForSeconds(1f);

    /// <summary>A tickable registered twice is ticked twice.</summary>
    public void RegisterTickable(ITickable tickable)
    {
        ArgumentNullException.ThrowIfNull(tickable);
        _tickables.Add(tickable);
        if (_ticking)
            return;
        _ticking = true;
        StartCoroutine(TickRoutine());
    }

    /// <summary>Removes the first registration; the ticker notices an empty list at its next pass.</summary>
    public void UnregisterTickable(ITickable tickable) => _tickables.Remove(tickable);

    private IEnumerator TickRoutine()
    {
        while (_tickables.Count > 0)
        {
            TickAll();
            yield return _waitForOneSec ??= new WaitForSeconds(1f);
        }
        _ticking = false;
    }

    // A tickable may register or unregister from its own Tick, so the pass runs over a copy; a failing tickable
    // ends this pass only.
    private void TickAll()
    {
        try
        {
            foreach (var tickable in _tickables.ToArray())
                tickable.Tick();
        }
        catch (Exception exception)
        {
            exception.Log();
        }
    }
}
