/*
 * Turns changes in the object tree into hook calls, drives the per-frame Start and Update pass,
 * and takes objects out of use. Parenting and mounting end in RefreshActivation, which pushes an
 * object's activity down its subtree. Destroy requests only queue up until FlushDestroys runs
 * them, while DestroyNow acts at once and Discard skips the hooks. RunFrameHooks works from a
 * static behaviour list that is rebuilt when HierarchyVersion has moved on, so code that alters
 * the hierarchy or activity must raise that count.
 */
using Platform.Scenes;

namespace Platform.Scene;

/// <summary>Activation propagation, the per-frame hook pass and deferred destruction.</summary>
internal static class LifeCycle
{
    private static readonly List<EngineObject> PendingDestroys = [];
    private static readonly List<GameObject> FrameObjects = [];
    private static readonly List<Behaviour> FrameBehaviours = [];
    /// <summary>
    /// The hierarchy count starts at 0 and only rises, so -1 matches no real count and forces a
    /// walk on the next frame.
    /// </summary>
    private static long _frameBehavioursVersion = -1;

    public static void RefreshActivation(GameObject gameObject)
    {
        var parent = gameObject.Transform.Parent;
        // A root counts as active only in a loaded scene. A tree still being built by a template
        // has no scene, so it stays inactive and its hooks wait until it is mounted.
        var parentActive = parent is null ? gameObject.Scene is { IsLoaded: true } : parent.GameObject.ActiveInHierarchy;
        var active = gameObject.ActiveSelf && parentActive && !gameObject.IsDestroyed;
        // Descendants depend on this object only through ActiveInHierarchy, so an unchanged value
        // ends the walk here.
        if (active == gameObject.ActiveInHierarchy)
        {
            return;
        }
        gameObject.ActiveInHierarchy = active;
        HierarchyVersion.Changed();
        // The hooks may add or remove components, so the loop runs over a copy.
        var components = gameObject.Components.ToArray();
        foreach (var component in components)
        {
            // A hook may have switched the object back; the nested refresh has then done the work.
            if (gameObject.ActiveInHierarchy != active)
            {
                return;
            }
            if (active)
            {
                component.OnActivated();
            }
            else
            {
                component.OnDeactivated();
            }
        }
        var transform = gameObject.Transform;
        var children = new Transform[transform.ChildCount];
        for (var i = 0; i < children.Length; i++)
        {
            children[i] = transform.GetChild(i);
        }
        foreach (var child in children)
        {
            // A hook may have moved the child elsewhere; SetParent has then already refreshed it
            // under its new parent.
            if (child.Parent == transform)
            {
                RefreshActivation(child.GameObject);
            }
        }
    }

    public static void RequestDestroy(EngineObject target)
    {
        if (target.DestroyRequested || target.IsDestroyed)
        {
            return;
        }
        target.DestroyRequested = true;
        PendingDestroys.Add(target);
    }

    /// <summary>Runs every destroy requested so far, including those requested by destroy hooks.</summary>
    public static void FlushDestroys()
    {
        // Indexed because destroy hooks may append to the list while it is walked. Count is read
        // again each round, so with one entry whose hook requests another, the second is handled
        // at i = 1; a foreach would throw.
        for (var i = 0; i < PendingDestroys.Count; i++)
        {
            switch (PendingDestroys[i])
            {
                case GameObject gameObject:
                    DestroyNow(gameObject);
                    break;
                case Component component:
                    DestroyComponentNow(component);
                    break;
            }
        }
        PendingDestroys.Clear();
    }

    /// <summary>Destroys a tree at once: every disable hook, then every destroy hook, then it reads as destroyed.</summary>
    public static void DestroyNow(GameObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }
        // Collected parent first, so both hook passes reach a parent before its children.
        var tree = new List<GameObject>();
        CollectTree(root, tree);
        foreach (var node in tree)
        {
            node.ActiveInHierarchy = false;
            foreach (var component in node.Components.ToArray())
            {
                component.OnDeactivated();
            }
        }
        foreach (var node in tree)
        {
            foreach (var component in node.Components.ToArray())
            {
                component.OnDestroyed();
            }
        }
        // Detached only after the hooks, which can therefore still reach the parent and scene.
        // Detach also raises the hierarchy count, which the direct writes to ActiveInHierarchy
        // above do not.
        root.Transform.Detach();
        foreach (var node in tree)
        {
            node.MarkDestroyed();
            foreach (var component in node.Components)
            {
                component.MarkDestroyed();
            }
        }
    }

    /// <summary>Marks a tree destroyed without running any hook; used when static state is reset.</summary>
    public static void Discard(GameObject root)
    {
        var tree = new List<GameObject>();
        CollectTree(root, tree);
        foreach (var node in tree)
        {
            node.ActiveInHierarchy = false;
            node.MarkDestroyed();
            foreach (var component in node.Components)
            {
                component.MarkDestroyed();
            }
        }
    }

    /// <summary>Start for every behaviour ready to start, then Update for every active one, in hierarchy order.</summary>
    public static void RunFrameHooks(int frame)
    {
        CollectFrameBehaviours();
        foreach (var behaviour in FrameBehaviours)
        {
            if (behaviour.IsReadyToStart(frame))
            {
                behaviour.RunStart();
            }
        }
        // A second pass, so each Start in the list comes before the first Update. The state is
        // checked again because an earlier hook may have disabled or destroyed a behaviour that is
        // still listed.
        foreach (var behaviour in FrameBehaviours)
        {
            if (behaviour.IsStarted && behaviour.IsActiveAndEnabled)
            {
                behaviour.RunUpdate();
            }
        }
    }

    public static void Reset()
    {
        PendingDestroys.Clear();
        FrameObjects.Clear();
        FrameBehaviours.Clear();
        _frameBehavioursVersion = -1;
    }

    // The behaviours of the active objects, in hierarchy order, as the frame starts; walked again only after the
    // hierarchy changed, never while the hooks run.
    private static void CollectFrameBehaviours()
    {
        // Several changes cost one walk: if the count goes from 7 to 9 during a frame, the next
        // frame rebuilds once and stores 9.
        if (_frameBehavioursVersion == HierarchyVersion.Current)
        {
            return;
        }
        FrameObjects.Clear();
        FrameBehaviours.Clear();
        SceneManager.CollectHierarchy(FrameObjects);
        foreach (var gameObject in FrameObjects)
        {
            if (!gameObject.ActiveInHierarchy)
            {
                continue;
            }
            foreach (var component in gameObject.Components)
            {
                // Disabled behaviours are listed too; RunFrameHooks filters them when it runs.
                if (component is Behaviour behaviour)
                {
                    FrameBehaviours.Add(behaviour);
                }
            }
        }
        FrameObjects.Clear();
        _frameBehavioursVersion = HierarchyVersion.Current;
    }

    private static void DestroyComponentNow(Component component)
    {
        // Already done if the owning object was queued earlier and took this component with it.
        if (component.IsDestroyed)
        {
            return;
        }
        component.OnDeactivated();
        component.OnDestroyed();
        component.GameObject.RemoveComponent(component);
        component.MarkDestroyed();
    }

    private static void CollectTree(GameObject root, List<GameObject> tree)
    {
        tree.Add(root);
        var transform = root.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            CollectTree(transform.GetChild(i).GameObject, tree);
        }
    }
}
