using Platform.Scenes;

namespace Platform.Scene;

/// <summary>
/// A node of the scene: a name, a tag, an own active flag and an ordered list of components, the first
/// of which is always its <see cref="Transform"/>. A new object is active and becomes a root of the
/// active scene (or of the scene or template being built).
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> _components = [];
    private string _tag = DefaultTag;

    public GameObject(string name = "GameObject")
        : base(name)
    {
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        SceneManager.MountRoot(this);
    }

    public Transform Transform { get; }

    public string Tag
    {
        get => _tag;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _tag = value;
        }
    }

    /// <summary>The scene holding this object; null while it is part of an unmounted template tree.</summary>
    public Scenes.Scene? Scene { get; internal set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>The template this tree was built from, so that it can be instantiated again.</summary>
    public Template? Template { get; internal set; }

    internal List<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (ActiveSelf == value)
        {
            return;
        }
        ActiveSelf = value;
        LifeCycle.RefreshActivation(this);
    }

    public bool CompareTag(string tag) => _tag == tag;

    public T AddComponent<T>()
        where T : Component, new()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        }
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        HierarchyVersion.Changed();
        if (ActiveInHierarchy)
        {
            component.OnActivated();
        }
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        AppendComponents(found);
        return [.. found];
    }

    /// <summary>This object's component or the first one found depth-first below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null)
            {
                return own;
            }
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        AppendComponentsInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>This object's component or the nearest one up the parents.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if (!includeInactive && !node.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            var found = node.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Appends the components of this object and of its descendants that are active in the hierarchy.</summary>
    internal void AppendActiveComponentsInChildren<T>(List<T> found)
        where T : class
    {
        // An inactive object has no active descendant.
        if (!ActiveInHierarchy)
        {
            return;
        }
        AppendComponents(found);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.AppendActiveComponentsInChildren(found);
        }
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        HierarchyVersion.Changed();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        HierarchyVersion.Changed();
    }

    private void AppendComponents<T>(List<T> found)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }
    }

    private void AppendComponentsInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            AppendComponents(found);
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.AppendComponentsInChildren(found, includeInactive);
        }
    }
}
