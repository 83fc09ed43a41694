namespace Platform.Scene;

/// <summary>A part attached to a <see cref="GameObject"/>; created only through <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    protected Component()
        : base(string.Empty)
    {
    }

    public GameObject GameObject =>
        _gameObject ?? throw new InvalidOperationException("A component is usable only once it is added to a game object.");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public override bool IsDestroyed
    {
        get => base.IsDestroyed || (_gameObject?.IsDestroyed ?? false);
        private protected set => base.IsDestroyed = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>()
        where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        HierarchyVersion.Changed();
    }

    /// <summary>Called when the object becomes active in the hierarchy, or when added to an active object.</summary>
    internal virtual void OnActivated()
    {
    }

    /// <summary>Called when the object stops being active in the hierarchy, and before destruction.</summary>
    internal virtual void OnDeactivated()
    {
    }

    /// <summary>Called once when the component is destroyed, after <see cref="OnDeactivated"/>.</summary>
    internal virtual void OnDestroyed()
    {
    }
}
