using KelvoraGames.DorizoObjects.SceneSingletons;
using Platform.Pooling;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// The pools of small icons that reward animations fly, one per kind, on a canvas of their own above the screens.
/// An icon that lands is given back; at most the kind's hard cap of icons waits idle between flights.
/// </summary>
public sealed class TweenPoolUI : CanvasUI<TweenPoolUI>
{
    /// <summary>The coins that fly to a coin counter.</summary>
    public const string MoneyId = "Money";

    public PoolObject[] _poolObjects = [];
    private Dictionary<string, ObjectPool<RectTransform>>? _pools;

    private Dictionary<string, ObjectPool<RectTransform>> Pools => _pools ??= CreatePools();

    /// <summary>An icon of the kind, active. An id without a pool is an error.</summary>
    public RectTransform Get(string id) => PoolOf(id).Get();

    public RectTransform Get(string id, int highlightStatus)
    {
        SetHighlightStatus(highlightStatus);
        return Get(id);
    }

    /// <summary>Gives an icon back; an icon that is idle already is refused.</summary>
    public void Release(string id, RectTransform obj) => PoolOf(id).Release(obj);

    /// <summary>Icons of the kind waiting idle.</summary>
    public int CountIdle(string id) => PoolOf(id).CountIdle;

    protected override void Start()
    {
        base.Start();
        _ = Pools;
    }

    private ObjectPool<RectTransform> PoolOf(string id) =>
        Pools.TryGetValue(id, out var pool) ? pool : throw new KeyNotFoundException($"No flying icon pool has the id \"{id}\".");

    private Dictionary<string, ObjectPool<RectTransform>> CreatePools()
    {
        var pools = new Dictionary<string, ObjectPool<RectTransform>>();
        foreach (var entry in _poolObjects)
        {
            if (pools.ContainsKey(entry.ID))
                throw new InvalidOperationException($"Two flying icon pools have the id \"{entry.ID}\".");
            pools[entry.ID] = new ObjectPool<RectTransform>(
                () => MakeIcon(entry),
                onGet: icon => icon.GameObject.SetActive(true),
                onRelease: icon => icon.GameObject.SetActive(false),
                onDestroy: icon => EngineObject.Destroy(icon.GameObject),
                maxIdle: entry.HardCap);
        }

        return pools;
    }

    private RectTransform MakeIcon(PoolObject entry)
    {
        var prefab = entry.ObjectPrefab ?? throw new InvalidOperationException($"The flying icon pool \"{entry.ID}\" has no icon template.");
        var icon = prefab.Instantiate(Transform).GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"The icon template of the flying icon pool \"{entry.ID}\" has no rectangle.");
        icon.GameObject.SetActive(false);
        return icon;
    }

    /// <summary>One kind of flying icon.</summary>
    public sealed class PoolObject
    {
        public string ID = string.Empty;

        /// <summary>The capacity the idle store starts with; no icon is made in advance.</summary>
        public int SoftCap;

        public int HardCap;

        /// <summary>Builds one icon: an object with a rectangle.</summary>
        public Template? ObjectPrefab;
    }
}
