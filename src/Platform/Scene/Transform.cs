using System.Numerics;

namespace Platform.Scene;

/// <summary>
/// Placement of a game object and its place in the hierarchy. Placement is 2D-oriented: position and
/// scale are 3D vectors, rotation is an angle in degrees about z. World values compose scale, then
/// rotation, then translation of every parent.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = [];

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
            {
                node = node.Parent;
            }
            return node;
        }
    }

    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public float LocalRotationZ { get; set; }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public float RotationZ
    {
        get => Parent is null ? LocalRotationZ : Parent.RotationZ + LocalRotationZ;
        set => LocalRotationZ = Parent is null ? value : value - Parent.RotationZ;
    }

    /// <summary>The world scale, ignoring the shear a rotated non-uniform parent would add.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The first direct child, in child order, with that name.</summary>
    public Transform? FindDirectChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Position + RotateZ(localPoint * LossyScale, RotationZ);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var unrotated = RotateZ(worldPoint - Position, -RotationZ);
        return SafeDivide(unrotated, LossyScale);
    }

    /// <summary>Draws first, behind its siblings.</summary>
    public void SetAsFirstSibling() => MoveInSiblings(0);

    /// <summary>Draws last, in front of its siblings.</summary>
    public void SetAsLastSibling() => MoveInSiblings(int.MaxValue);

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: a root of its current scene). With
    /// <paramref name="keepWorldPlacement"/> the world position, rotation and scale stay as they were;
    /// otherwise the local values stay and the world placement follows the new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent)
        {
            return;
        }
        if (parent is not null)
        {
            if (parent.IsChildOf(this))
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");
            }
            if (parent.IsDestroyed)
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under the destroyed object '{parent.Name}'.");
            }
        }
        var position = Position;
        var rotation = RotationZ;
        var scale = LossyScale;

        var oldScene = GameObject.Scene;
        Detach();
        if (parent is null)
        {
            oldScene?.AddRoot(GameObject);
        }
        else
        {
            parent._children.Add(this);
            Parent = parent;
            SetSceneOfTree(parent.GameObject.Scene);
        }

        if (keepWorldPlacement)
        {
            Position = position;
            RotationZ = rotation;
            LocalScale = Parent is null ? scale : SafeDivide(scale, Parent.LossyScale);
        }
        LifeCycle.RefreshActivation(GameObject);
    }

    /// <summary>Takes this object out of its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        HierarchyVersion.Changed();
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            GameObject.Scene?.RemoveRoot(GameObject);
        }
    }

    internal void SetSceneOfTree(Scenes.Scene? scene)
    {
        GameObject.Scene = scene;
        foreach (var child in _children)
        {
            child.SetSceneOfTree(scene);
        }
    }

    private void MoveInSiblings(int index)
    {
        var siblings = Parent?._children;
        if (siblings is null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }
        siblings.Remove(this);
        siblings.Insert(Math.Min(index, siblings.Count), this);
        HierarchyVersion.Changed();
    }

    private static Vector3 RotateZ(Vector3 vector, float degrees)
    {
        if (degrees == 0f)
        {
            return vector;
        }
        var radians = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector3((vector.X * cos) - (vector.Y * sin), (vector.X * sin) + (vector.Y * cos), vector.Z);
    }

    private static Vector3 SafeDivide(Vector3 value, Vector3 divisor) =>
        new(SafeDivide(value.X, divisor.X), SafeDivide(value.Y, divisor.Y), SafeDivide(value.Z, divisor.Z));

    private static float SafeDivide(float value, float divisor) => divisor == 0f ? 0f : value / divisor;
}
