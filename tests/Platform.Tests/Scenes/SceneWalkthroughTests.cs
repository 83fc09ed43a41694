/*
 * Plays one scene from its loading through deactivation, timed waits and destruction to quit, and
 * compares the hook and coroutine entries of each frame with a fixed list. Two persistent probes
 * outlive the single load and are there to show the quit order. BuildMain creates the nested
 * objects when the load activates in frame 1, and it fills the two fields that the frame loop
 * later uses to deactivate and destroy them. Requests made in the switch come before the step of
 * that frame, so their effects appear in its own entry.
 */
using System.Collections;
using Platform.Routines;
using Platform.Scene;
using Platform.Scenes;
using Platform.Tests.Support;
using Platform.Timing;

namespace Platform.Tests;

/// <summary>
/// A scene of nested objects driven from loading to quit with a stepped clock: frames of 0.25 s of real
/// time at a time scale of 0.5, so game time moves by 0.125 s a frame.
/// </summary>
public sealed class SceneWalkthroughTests : PlatformTest
{
    private Probe? _root;
    private GameObject? _panel;

    [Fact]
    public void a_nested_scene_runs_from_creation_to_quit_in_the_documented_order()
    {
        Time.TimeScale = 0.5f;
        var manager = Persistent("Manager", quitOrder: -1);
        Persistent("Saver", quitOrder: 0);
        SceneManager.SetBuildList([new SceneDefinition("Main", _ => BuildMain())]);
        var load = SceneManager.LoadSceneAsync("Main");
        // Taken after the load was requested but before any step, so entry 0 shows only the
        // persistent probes waking and nothing of Main.
        var frames = new List<string> { Frame(0) };

        for (var frame = 1; frame <= 13; frame++)
        {
            switch (frame)
            {
                case 4:
                    // Timer sits below Panel, so it is disabled too and its coroutine ends: there
                    // is no tick4.
                    _panel!.SetActive(false);
                    break;
                case 11:
                    EngineObject.Destroy(_root!.GameObject);
                    // Destruction waits for the step. Root then logs OnDisable and OnDestroy,
                    // while Panel and Timer log only OnDestroy, since they were already disabled
                    // in frame 4.
                    Assert.False(_root.IsDestroyed);
                    break;
                case 12:
                    AppLifecycle.Quit();
                    break;
            }
            FrameLoop.Step(0.25f);
            frames.Add(Frame(frame));
        }

        Assert.Equal(
            [
                "0: Manager.Awake Manager.OnEnable Saver.Awake Saver.OnEnable",
                "1: Root.Awake Root.OnEnable Panel.Awake Panel.OnEnable Timer.Awake Timer.OnEnable Manager.Start Saver.Start",
                "2: Root.Start Panel.Start Timer.Start tick2",
                "3: tick3",
                "4: Panel.OnDisable Timer.OnDisable",
                "5: -",
                "6: real 1 s ended at real 1.5",
                "7: -",
                "8: -",
                "9: -",
                "10: scaled 1 s ended at scaled 1.25",
                "11: Root.OnDisable Root.OnDestroy Panel.OnDestroy Timer.OnDestroy",
                "12: Manager.Quit Saver.Quit Manager.OnDisable Manager.OnDestroy Saver.OnDisable Saver.OnDestroy",
                "13: -",
            ],
            frames);
        Assert.True(load.IsDone);
        Assert.True(_root!.IsDestroyed);
        Assert.True(manager.IsDestroyed);
        // The step made after the quitting frame no longer counts, so the total stays at 12
        // although the loop called Step 13 times.
        Assert.Equal(12, Time.FrameCount);
    }

    private string Frame(int frame)
    {
        var entries = Log.Take();
        return $"{frame}: {(entries.Length == 0 ? "-" : string.Join(' ', entries))}";
    }

    private Probe Persistent(string name, int quitOrder)
    {
        var probe = new GameObject(name).AddComponent<Probe>();
        // Update entries would appear in every frame and bury the hooks that matter here.
        probe.LogsUpdates = false;
        probe.QuitOrder = quitOrder;
        EngineObject.DontDestroyOnLoad(probe);
        return probe;
    }

    private void BuildMain()
    {
        _root = Quiet(new GameObject("Root"));
        // The probe has already woken by now, but its Start comes in frame 2, so the callback is
        // still assigned in time.
        _root.OnStart = () =>
        {
            // Both waits begin in frame 2. Real time is then 0.5 s and reaches 1.5 s in frame 6,
            // while scaled time is 0.25 s and needs until frame 10 to reach 1.25 s.
            _root.StartCoroutine(AfterWait(new WaitForSecondsRealtime(1f), () => $"real 1 s ended at real {Time.UnscaledTime}"));
            _root.StartCoroutine(AfterWait(new WaitForSeconds(1f), () => $"scaled 1 s ended at scaled {Time.ScaledTime}"));
        };
        _panel = new GameObject("Panel");
        _panel.Transform.SetParent(_root.Transform, keepWorldPlacement: false);
        Quiet(_panel);
        var timerObject = new GameObject("Timer");
        timerObject.Transform.SetParent(_panel.Transform, keepWorldPlacement: false);
        var timer = Quiet(timerObject);
        timer.OnStart = () => timer.StartCoroutine(Tick());
    }

    private static Probe Quiet(GameObject gameObject)
    {
        var probe = gameObject.AddComponent<Probe>();
        probe.LogsUpdates = false;
        return probe;
    }

    /// <summary>
    /// The text is passed as a function so that the clock is read when the wait ends, not when the
    /// coroutine is started.
    /// </summary>
    private IEnumerator AfterWait(object wait, Func<string> describe)
    {
        yield return wait;
        Log.Add(describe());
    }

    private IEnumerator Tick()
    {
        // Has no exit of its own and relies on the deactivation of its object to stop it.
        while (true)
        {
            Log.Add($"tick{Time.FrameCount}");
            yield return null;
        }
    }
}
