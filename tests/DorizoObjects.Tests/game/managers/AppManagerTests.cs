/*
 * Checks how AppManager starts the game's managers once the initialization chain has finished.
 * Tests replace its Steps with ones that note their names in _started or throw, then advance
 * frames until the finish is seen. Another test compares the shipped steps with the fixed order,
 * and the last runs the real splash scene through to the main scene.
 */
using KelvoraGames.DorizoObjects.App;
using Platform.Input;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.GameUtilities;
using Platform.Scene;

namespace DorizoObjects.Tests.Startup;

public sealed class AppManagerTests : StartupTest
{
    /// <summary>
    /// Serves both as the expected order of the shipped steps and as the source of the recording
    /// steps, so a new manager has to be added here at its exact position.
    /// </summary>
    private static readonly string[] ManagerOrder =
    [
        "RemoteConfigManager", "LevelManager", "AnalyticsManager", "LocalizationManager", "AudioManager", "AdManager",
        "TimeManager", "UIManager", "InputManager", "NotificationManager",
    ];

    private readonly List<string> _started = [];

    [Fact]
    public void the_game_managers_start_in_their_fixed_order()
    {
        Assert.Equal(ManagerOrder, AppManagerSteps.Shipped(GameServices.OverGameManagers(), new InputState()).Select(step => step.Name));
    }

    [Fact]
    public void when_the_chain_has_finished_every_manager_starts_once_in_order()
    {
        CreateManager<AppManager>().Steps = [.. ManagerOrder.Select(Recording)];

        Assert.True(AdvanceUntil(() => Finished > 0));
        // Holds when the Lumaro answer is the journal's last entry, so nothing was journalled
        // after it by the time the finish is seen.
        Assert.Equal(Journal.Count, Journal.IndexOf("answer Lumaro") + 1);
        // Extra time in which a manager started twice would show up in _started.
        Advance(1f);

        Assert.Equal(ManagerOrder, _started);
    }

    [Fact]
    public void a_manager_that_throws_leaves_the_ones_after_it_unstarted_and_the_other_listeners_still_hear_the_finish()
    {
        var manager = CreateManager<AppManager>();
        manager.Steps =
        [
            Recording("RemoteConfigManager"),
            new AppManagerStep("LevelManager", () => throw new InvalidOperationException("malformed level order")),
            Recording("AnalyticsManager"),
        ];
        var heardAfter = 0;
        manager.InitializationFinished += () => heardAfter++;

        Assert.True(AdvanceUntil(() => Finished > 0));

        Assert.Equal(["RemoteConfigManager"], _started);
        // The exception is logged and must not escape into the event, or this listener would miss
        // the finish.
        Assert.Equal(1, heardAfter);
        Assert.Contains(Lines, line => line.Contains("malformed level order", StringComparison.Ordinal));
        Assert.Single(Sent);
    }

    [Fact]
    public void the_loading_scene_holds_the_manager_that_outlives_it_and_the_splash_that_follows_it()
    {
        // The splash comes first because the test loads scene 0, and the main scene follows it.
        Platform.Scenes.SceneManager.SetBuildList(
        [
            SplashScene.Definition,
            new Platform.Scenes.SceneDefinition(MainSceneName, _ => new GameObject("Main scene content"), MainSceneLoadFrames),
        ]);
        Platform.Scenes.SceneManager.LoadSceneAsync(0);
        Advance(Frame);
        var manager = Assert.IsType<AppManager>(GameInitializeManager.Instance);
        manager.Modules = FakeModules();
        var bar = EngineObject.FindFirstActive<SplashUIManager>()!.LoadingBar!;

        Assert.True(AdvanceUntil(() => bar.FillAmount > 0.5f));
        Assert.True(AdvanceUntil(() => MainSceneIsActive));

        // The manager survives the change of scene, while the splash UI goes with its scene.
        Assert.False(manager.IsDestroyed);
        Assert.Null(EngineObject.FindFirstActive<SplashUIManager>());
    }

    private AppManagerStep Recording(string name) => new(name, () => _started.Add(name));
}
