using Platform.Scenes;

namespace Platform.Scene;

/// <summary>
/// A named factory for an object tree (a prefab). Every instance is a fresh build; nothing is cloned.
/// The factory creates the tree with plain <c>new GameObject</c> and <c>AddComponent</c> calls and
/// returns its root; while it runs, new objects belong to no scene and run no hooks.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;

    public Template(string name, Func<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>
    /// Builds a copy under <paramref name="parent"/> (null: a root of the active scene). The template's
    /// local placement is kept unless <paramref name="keepWorldPlacement"/> is set. Awake and OnEnable of
    /// everything active in the hierarchy run before this returns.
    /// </summary>
    public GameObject Instantiate(Transform? parent = null, bool keepWorldPlacement = false)
    {
        var root = CreateUnmounted();
        if (parent is null)
        {
            SceneManager.MountRoot(root);
        }
        else
        {
            root.Transform.SetParent(parent, keepWorldPlacement);
        }
        return root;
    }

    /// <summary>Builds a tree that is in no scene and runs no hooks; <see cref="EngineObject.Instantiate{T}"/> copies it.</summary>
    public GameObject CreateUnmounted()
    {
        GameObject root;
        using (SceneManager.BeginInertCreation())
        {
            root = _build() ?? throw new InvalidOperationException($"The template '{Name}' built no object.");
        }
        if (root.Transform.Parent is not null || root.Scene is not null)
        {
            throw new InvalidOperationException($"The template '{Name}' must return the root of a new tree.");
        }
        root.Template = this;
        return root;
    }
}
