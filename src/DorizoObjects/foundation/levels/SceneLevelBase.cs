/*
 * Loads and unloads a scene by its build index through two polling routines. Load and Unload store
 * the callbacks in the base class and start a routine, which raises a static progress event at
 * each check until the operation is done and then calls Loaded or UnLoaded.
 */
using KelvoraGames.Framework;
using Platform.Routines;
using Platform.Scenes;

namespace KelvoraGames.GameUtilities.Models;

/// <summary>A level that is a scene of the build list, loaded beside the scenes already open and unloaded again.</summary>
public class SceneLevelBase : LevelBase
{
    private const float PollSeconds = 0.1f;
    /// <summary>
    /// The progress at which LoadScene lets the scene activate.
    /// </summary>
    private const float ActivationProgress = 0.9f;

    public int _sceneIndex;
    public bool _setAsActiveScene;

    static SceneLevelBase()
    {
        StaticState.Register(() => (LevelLoadingProgress, LevelUnloadingProgress) = (null, null));
    }

    /// <summary>
    /// Shared by all scene levels; the handler gets the progress but not the level it belongs to.
    /// </summary>
    public static event Action<float>? LevelLoadingProgress;

    public static event Action<float>? LevelUnloadingProgress;

    public override void Load(Action? onLoaded, Action? onLoading)
    {
        base.Load(onLoaded, onLoading);
        RoutineScheduler.Run(LoadScene());
    }

    public override void Unload(Action? onUnloaded, Action? onUnloading)
    {
        base.Unload(onUnloaded, onUnloading);
        RoutineScheduler.Run(UnloadScene());
    }

    private IEnumerator<float> LoadScene()
    {
        var operation = SceneManager.LoadSceneAsync(_sceneIndex, LoadSceneMode.Additive);
        // Activation is held back until a check sees enough progress; without the release below,
        // the scene would stay inactive.
        operation.AllowSceneActivation = false;
        while (true)
        {
            yield return PollSeconds;
            if (operation.IsDone)
            {
                // Made active before Loaded runs, so the callback already finds it as the active
                // scene.
                if (_setAsActiveScene && SceneManager.GetSceneByBuildIndex(_sceneIndex) is { } scene)
                    SceneManager.SetActiveScene(scene);
                Loaded?.Invoke();
                yield break;
            }
            LevelLoadingProgress?.Invoke(operation.Progress);
            if (operation.Progress >= ActivationProgress)
                operation.AllowSceneActivation = true;
        }
    }

    private IEnumerator<float> UnloadScene()
    {
        var operation = SceneManager.UnloadSceneAsync(_sceneIndex);
        while (true)
        {
            yield return PollSeconds;
            // The check that finds the operation done raises no progress event, so listeners
            // should rely on UnLoaded for the end.
            if (operation.IsDone)
            {
                UnLoaded?.Invoke();
                yield break;
            }
            LevelUnloadingProgress?.Invoke(operation.Progress);
        }
    }
}
