using Platform.Scene;

namespace KelvoraGames.GameUtilities.Models;

/// <summary>
/// A level built from a template whose root holds a <see cref="LevelBehaviourBase"/>: the level is loaded once that
/// component is live and unloaded once it is destroyed.
/// </summary>
public class PrefabLevelBase : LevelBase
{
    public Template? _levelPrefab;

    private LevelBehaviourBase? _behaviour;

    /// <summary>The live level component; setting a live one reports the level loaded, clearing it reports it unloaded.</summary>
    public LevelBehaviourBase? BehaviourBase
    {
        get => _behaviour;
        set
        {
            _behaviour = value;
            if (value is not null)
                Loaded?.Invoke();
            else
                UnLoaded?.Invoke();
        }
    }

    public override void Load(Action? onLoaded, Action? onLoading)
    {
        base.Load(onLoaded, onLoading);
        if (_levelPrefab is null)
        {
            Log.Error("The level has no template to build.");
            return;
        }
        EngineObject.Instantiate(_levelPrefab);
    }

    public override void Unload(Action? onUnloaded, Action? onUnloading)
    {
        base.Unload(onUnloaded, onUnloading);
        if (_behaviour is not null)
            EngineObject.Destroy(_behaviour.GameObject);
    }
}
