using System.Diagnostics.CodeAnalysis;
using Platform.Scenes;

namespace Platform.Scene;

/// <summary>
/// Base of everything that lives in a scene. C# cannot make a destroyed object compare equal to null,
/// so liveness is asked explicitly through <see cref="IsDestroyed"/> or <see cref="Exists"/>.
/// </summary>
public abstract class EngineObject
{
    private string _name;

    private protected EngineObject(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _name = name;
    }

    public virtual string Name
    {
        get => _name;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _name = value;
        }
    }

    /// <summary>True once the end-of-frame destroy has run for this object.</summary>
    public virtual bool IsDestroyed { get; private protected set; }

    internal bool DestroyRequested { get; set; }

    public static bool Exists([NotNullWhen(true)] EngineObject? target) => target is not null && !target.IsDestroyed;

    /// <summary>
    /// Destroys a game object with its children, or removes a single component, at the end of the frame.
    /// Repeated requests are ignored.
    /// </summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null)
        {
            return;
        }
        if (target is Transform)
        {
            throw new InvalidOperationException("A transform cannot be removed from its game object; destroy the game object instead.");
        }
        LifeCycle.RequestDestroy(target);
    }

    /// <summary>Moves the root of the target's hierarchy into the scene that survives single-mode loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var gameObject = target as GameObject ?? ((Component)target).GameObject;
        SceneManager.MakePersistent(gameObject.Transform.Root.GameObject);
    }

    /// <summary>Builds a fresh copy of a template-built object or component under <paramref name="parent"/>.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool keepWorldPlacement = false)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        return TemplateCopier.Copy(original, parent, keepWorldPlacement);
    }

    public static GameObject Instantiate(Template template, Transform? parent = null, bool keepWorldPlacement = false)
    {
        ArgumentNullException.ThrowIfNull(template);
        return template.Instantiate(parent, keepWorldPlacement);
    }

    /// <summary>
    /// The first live component of type <typeparamref name="T"/> (subclasses and interfaces included) whose
    /// object is active in the hierarchy, in hierarchy order across the loaded scenes.
    /// </summary>
    public static T? FindFirstActive<T>()
        where T : class
    {
        foreach (var gameObject in SceneManager.HierarchyOrder())
        {
            if (!gameObject.ActiveInHierarchy)
            {
                continue;
            }
            foreach (var component in gameObject.Components)
            {
                if (component is T match && component is not Behaviour { Enabled: false })
                {
                    return match;
                }
            }
        }
        return null;
    }

    /// <summary>The first live object active in the hierarchy carrying <paramref name="tag"/>.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            if (FindActiveWithTag(SceneManager.GetSceneAt(i), tag) is { } found)
            {
                return found;
            }
        }
        return FindActiveWithTag(SceneManager.PersistentScene, tag);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    private static GameObject? FindActiveWithTag(Scenes.Scene scene, string tag)
    {
        foreach (var root in scene.Roots)
        {
            if (FindActiveWithTag(root, tag) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    // Depth-first in hierarchy order; an inactive object has no active descendant to look at.
    private static GameObject? FindActiveWithTag(GameObject node, string tag)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }
        if (node.Tag == tag)
        {
            return node;
        }
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (FindActiveWithTag(transform.GetChild(i).GameObject, tag) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
