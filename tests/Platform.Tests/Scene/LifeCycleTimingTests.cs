/*
 * Pins down the frame in which each life-cycle hook runs, using one table of scenarios and one
 * table of expected logs. The theory looks a scenario up by name and lets it queue actions on a
 * Script. It then walks through frames 0 to 3, running the actions due before each frame, stepping
 * the loop and collecting what the probes logged. The names in the two tables must match exactly,
 * since a missing key makes the dictionary lookup throw.
 */
using Platform.Scene;
using Platform.Tests.Support;
using Platform.Timing;

namespace Platform.Tests.Scene;

/// <summary>What runs in which frame. Frame 0 is set-up before the first step; each column is one frame.</summary>
public sealed class LifeCycleTimingTests : PlatformTest
{
    /// <summary>
    /// The dictionary is shared by all cases, but each scenario keeps its objects in locals of its
    /// own lambda, so a run starts with fresh variables. An action queued at 2 runs after frame 1
    /// has finished and before frame 2 is stepped.
    /// </summary>
    private static readonly Dictionary<string, Action<Script>> Scenarios = new()
    {
        ["built active"] = script => script.At(0, () => script.NewProbe("A")),
        ["built inactive, activated after frame 1"] = script =>
        {
            GameObject? holder = null;
            script.At(0, () => holder = script.NewProbe("A", active: false).GameObject);
            script.At(2, () => holder!.SetActive(true));
        },
        ["created during an Update"] = script => script.At(0, () =>
        {
            var creator = script.NewProbe("C");
            // The new probe wakes inside the creator's Update in frame 1 but has to wait for frame
            // 2 to start. There the log reads A.Start C.Update2 A.Update2, so pending Starts come
            // before the Updates.
            creator.OnUpdate = () =>
            {
                if (Time.FrameCount == 1)
                {
                    script.NewProbe("A");
                }
            };
        }),
        ["component disabled, enabled after frame 1"] = script =>
        {
            Probe? probe = null;
            script.At(0, () =>
            {
                var gameObject = new GameObject("A");
                // The object is switched off while the probe is attached, so the probe can be
                // disabled before it wakes. Activation then gives Awake without OnEnable, whereas
                // attaching to an active object would log both at once.
                gameObject.SetActive(false);
                probe = script.Attach(gameObject);
                probe.Enabled = false;
                gameObject.SetActive(true);
            });
            script.At(2, () => probe!.Enabled = true);
        },
        ["deactivated before Start, reactivated after frame 1"] = script =>
        {
            Probe? probe = null;
            script.At(0, () =>
            {
                probe = script.NewProbe("A");
                // Switching off before the first frame withholds Start, not just Update. On
                // reactivation OnEnable runs again, Awake does not, and the delayed Start follows
                // in that same frame.
                probe.GameObject.SetActive(false);
            });
            script.At(2, () => probe!.GameObject.SetActive(true));
        },
        ["destroyed in its own Update"] = script => script.At(0, () =>
        {
            var probe = script.NewProbe("A");
            // The rest of the frame still runs, so OnDisable and OnDestroy appear in the same
            // column as Update1, and the callback gets no second turn.
            probe.OnUpdate = () => EngineObject.Destroy(probe.GameObject);
        }),
        ["destroyed twice"] = script =>
        {
            Probe? probe = null;
            script.At(0, () => probe = script.NewProbe("A"));
            script.At(2, () =>
            {
                // Three requests cover the same probe, twice through its object and once directly,
                // yet OnDisable and OnDestroy may each be logged only once.
                EngineObject.Destroy(probe!.GameObject);
                EngineObject.Destroy(probe.GameObject);
                EngineObject.Destroy(probe);
            });
        },
        ["never activated, destroyed"] = script =>
        {
            Probe? probe = null;
            script.At(0, () => probe = script.NewProbe("A", active: false));
            // A probe that has never woken gets no OnDestroy either, which is why all four columns
            // stay empty.
            script.At(1, () => EngineObject.Destroy(probe!.GameObject));
        },
        ["component destroyed alone"] = script =>
        {
            Probe? probe = null;
            script.At(0, () =>
            {
                probe = script.NewProbe("A");
                script.Attach(probe.GameObject);
                // The marker shows that both probes had finished Awake and OnEnable before
                // AddComponent returned. Both log under the name A, so after one is destroyed the
                // single A.Update3 is the sign that the other lives on.
                script.Log.Add("second attached");
            });
            script.At(2, () => EngineObject.Destroy(probe!));
        },
        ["parent deactivated after frame 1"] = script =>
        {
            GameObject? parent = null;
            script.At(0, () =>
            {
                parent = new GameObject("P");
                script.NewProbe("A").Transform.SetParent(parent.Transform);
            });
            // Frame 2 logs only OnDisable, and frame 3 goes straight from OnEnable to Update3 with
            // no second Start. The number after Update is that of the frame, not a count of the
            // probe's own updates.
            script.At(2, () => parent!.SetActive(false));
            script.At(3, () => parent!.SetActive(true));
        },
    };

    [Theory]
    [InlineData("built active", "A.Awake A.OnEnable | A.Start A.Update1 | A.Update2 | A.Update3")]
    [InlineData("built inactive, activated after frame 1", "- | - | A.Awake A.OnEnable A.Start A.Update2 | A.Update3")]
    [InlineData("created during an Update", "C.Awake C.OnEnable | C.Start C.Update1 A.Awake A.OnEnable | A.Start C.Update2 A.Update2 | C.Update3 A.Update3")]
    [InlineData("component disabled, enabled after frame 1", "A.Awake | - | A.OnEnable A.Start A.Update2 | A.Update3")]
    [InlineData("deactivated before Start, reactivated after frame 1", "A.Awake A.OnEnable A.OnDisable | - | A.OnEnable A.Start A.Update2 | A.Update3")]
    [InlineData("destroyed in its own Update", "A.Awake A.OnEnable | A.Start A.Update1 A.OnDisable A.OnDestroy | - | -")]
    [InlineData("destroyed twice", "A.Awake A.OnEnable | A.Start A.Update1 | A.Update2 A.OnDisable A.OnDestroy | -")]
    [InlineData("never activated, destroyed", "- | - | - | -")]
    [InlineData("component destroyed alone", "A.Awake A.OnEnable A.Awake A.OnEnable second attached | A.Start A.Start A.Update1 A.Update1 | A.Update2 A.Update2 A.OnDisable A.OnDestroy | A.Update3")]
    [InlineData("parent deactivated after frame 1", "A.Awake A.OnEnable | A.Start A.Update1 | A.OnDisable | A.OnEnable A.Update3")]
    public void hooks_run_in_the_expected_frames(string scenario, string expected)
    {
        var script = new Script(Log);
        Scenarios[scenario](script);

        var frames = new List<string>();
        for (var frame = 0; frame <= 3; frame++)
        {
            script.RunActionsBefore(frame);
            // Frame 0 is not stepped, so its column holds just the hooks that run synchronously
            // during set-up.
            if (frame > 0)
            {
                FrameLoop.Step(0.1f);
            }
            // Taking the entries also empties the log, which keeps each column to the hooks of its
            // own frame.
            var ran = Log.Take();
            frames.Add(ran.Length == 0 ? "-" : string.Join(' ', ran));
        }

        Assert.Equal(expected, string.Join(" | ", frames));
    }

    /// <summary>Actions to run before a frame is stepped (frame 0: set-up), and the probes they create.</summary>
    private sealed class Script(HookLog log)
    {
        private readonly Dictionary<int, List<Action>> _actions = [];

        public HookLog Log { get; } = log;

        public void At(int frame, Action action)
        {
            if (!_actions.TryGetValue(frame, out var list))
            {
                _actions[frame] = list = [];
            }
            list.Add(action);
        }

        public void RunActionsBefore(int frame)
        {
            // A frame without queued actions has no list, so the lookup gives null and the empty
            // collection stands in for it.
            foreach (var action in _actions.GetValueOrDefault(frame) ?? [])
            {
                action();
            }
        }

        public Probe NewProbe(string name, bool active = true)
        {
            var gameObject = new GameObject(name);
            // The active state is set before the probe is attached. The other way round, an
            // inactive probe would already have logged Awake and OnEnable.
            gameObject.SetActive(active);
            return Attach(gameObject);
        }

        public Probe Attach(GameObject gameObject)
        {
            return gameObject.AddComponent<Probe>();
        }
    }
}
