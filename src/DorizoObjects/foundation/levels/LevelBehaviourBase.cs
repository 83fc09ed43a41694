using KelvoraGames.GameUtilities.Models;
using Platform.Scene;

namespace KelvoraGames.GameUtilities;

/// <summary>The component at the root of a level template: it tells the current level when it is created and destroyed.</summary>
public class LevelBehaviourBase : Behaviour
{
    public virtual void Initialize()
    {
    }

    public virtual void Dispose()
    {
    }

    protected override void Awake()
    {
        if (LevelUtility.CurrentLevel is PrefabLevelBase level)
            level.BehaviourBase = this;
        Initialize();
    }

    protected override void OnDestroy()
    {
        Dispose();
        if (LevelUtility.CurrentLevel is PrefabLevelBase level)
            level.BehaviourBase = null;
    }
}
