using System.Numerics;

namespace BubbleGrove.Engine.Core;

/// <summary>
/// Position, scale and rotation of an object relative to its parent, and its ordered children.
/// 2-D: rotation is about the z axis in degrees (counter-clockwise), z orders depth.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Transform? parent;

    internal Transform(GameObject owner) => gameObject = owner;

    /// <summary>The object this transform places.</summary>
    public GameObject gameObject { get; }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 localPosition;

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale = Vector3.One;

    private Vector3 eulerAngles;

    /// <summary>Rotation relative to the parent; only z is used.</summary>
    public Vector3 localEulerAngles
    {
        get => eulerAngles;
        set
        {
            eulerAngles = value;
            if (value.Z != 0) RotationObserver?.Rotated(this);
        }
    }

    /// <summary>Told whenever this transform is given a turn about z (one observer; null for none).</summary>
    public IRotationObserver? RotationObserver { get; set; }

    /// <summary>Told of every change to this transform's children (one observer; null for none).</summary>
    public IChildListObserver? ChildObserver { get; set; }

    /// <summary>The parent, or null for a root object.</summary>
    public Transform? Parent => parent;

    /// <summary>Lower-case alias kept for rule texts that say "transform.parent".</summary>
    public Transform? parentTransform => parent;

    /// <summary>Number of direct children.</summary>
    public int childCount => children.Count;

    /// <summary>The direct children in order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The i-th child.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>World rotation about z in degrees.</summary>
    public float rotationZ
    {
        get => parent == null ? eulerAngles.Z : parent.rotationZ + eulerAngles.Z;
        set => localEulerAngles = eulerAngles with { Z = parent == null ? value : value - parent.rotationZ };
    }

    /// <summary>World scale (product of the scales up to the root).</summary>
    public Vector3 lossyScale => parent == null ? localScale : parent.lossyScale * localScale;

    /// <summary>Position in world space.</summary>
    public Vector3 position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// World position, rotation and scale from one walk up the parents (physics reads all three
    /// of many colliders each step). Each is combined in the order of its own property, so the
    /// values are the same to the last bit.
    /// </summary>
    internal void GetWorldPose(out Vector3 worldPosition, out float worldRotation, out Vector3 worldScale)
    {
        const int MaxDepth = 32;
        Span<float> turns = stackalloc float[MaxDepth];
        Span<Vector3> scales = stackalloc Vector3[MaxDepth];
        var p = localPosition;
        turns[0] = eulerAngles.Z;
        scales[0] = localScale;
        var n = 1;
        for (var t = parent; t != null; t = t.parent)
        {
            if (n == MaxDepth)
            {
                worldPosition = position;
                worldRotation = rotationZ;
                worldScale = lossyScale;
                return;
            }
            p = t.LocalToParent(p);
            turns[n] = t.eulerAngles.Z;
            scales[n] = t.localScale;
            n++;
        }
        var r = turns[n - 1];
        var s = scales[n - 1];
        for (var i = n - 2; i >= 0; i--)
        {
            r += turns[i];
            s *= scales[i];
        }
        worldPosition = p;
        worldRotation = r;
        worldScale = s;
    }

    /// <summary>Turns a point of this transform's space into world space.</summary>
    public Vector3 TransformPoint(Vector3 p)
    {
        var t = this;
        while (t != null)
        {
            p = t.LocalToParent(p);
            t = t.parent;
        }
        return p;
    }

    /// <summary>Turns a world point into this transform's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = parent == null ? world : parent.InverseTransformPoint(world);
        return ParentToLocal(p);
    }

    private Vector3 LocalToParent(Vector3 p)
    {
        var x = p.X * localScale.X;
        var y = p.Y * localScale.Y;
        var a = eulerAngles.Z;
        if (a != 0)
        {
            var r = a * (MathF.PI / 180f);
            var (s, c) = MathF.SinCos(r);
            (x, y) = (x * c - y * s, x * s + y * c);
        }
        return new Vector3(x + localPosition.X, y + localPosition.Y, p.Z * localScale.Z + localPosition.Z);
    }

    private Vector3 ParentToLocal(Vector3 p)
    {
        var x = p.X - localPosition.X;
        var y = p.Y - localPosition.Y;
        var a = eulerAngles.Z;
        if (a != 0)
        {
            var r = -a * (MathF.PI / 180f);
            var (s, c) = MathF.SinCos(r);
            (x, y) = (x * c - y * s, x * s + y * c);
        }
        return new Vector3(
            localScale.X == 0 ? 0 : x / localScale.X,
            localScale.Y == 0 ? 0 : y / localScale.Y,
            localScale.Z == 0 ? 0 : (p.Z - localPosition.Z) / localScale.Z);
    }

    /// <summary>Moves this object under a new parent (null: a root of its scene).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        var world = position;
        var worldRot = rotationZ;
        var worldScale = lossyScale;
        var wasActive = gameObject.activeInHierarchy;
        if (parent != null) parent.RemoveChild(this);
        else gameObject.scene?.RemoveRoot(gameObject);
        parent = newParent;
        if (newParent != null)
        {
            newParent.AddChild(this);
            gameObject.scene = newParent.gameObject.scene;
        }
        else
        {
            (gameObject.scene ?? gameObject.Host.Scenes.ActiveScene).AddRoot(gameObject);
        }
        if (worldPositionStays)
        {
            position = world;
            rotationZ = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        gameObject.PropagateScene();
        gameObject.RefreshActive(wasActive);
    }

    internal void AttachToNewParent(Transform newParent)
    {
        parent = newParent;
        newParent.AddChild(this);
    }

    private void AddChild(Transform child)
    {
        child.siblingHint = children.Count;
        children.Add(child);
        ChildObserver?.ChildAdded(child);
    }

    // Where this transform was added among its siblings. Removals of earlier siblings only move it
    // down, so the search walks down from the hint: a board of 1,600 bubbles losing its lowest
    // rows finds each one at once instead of scanning the whole list.
    private int siblingHint;

    private void RemoveChild(Transform child)
    {
        var at = -1;
        for (var i = Math.Min(child.siblingHint, children.Count - 1); i >= 0; i--)
            if (ReferenceEquals(children[i], child))
            {
                at = i;
                break;
            }
        // A sibling moved in front of it (SetSiblingIndex) leaves the hint short: search it all.
        if (at < 0) at = children.IndexOf(child);
        if (at < 0) return;
        children.RemoveAt(at);
        ChildObserver?.ChildRemoved(child);
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>Index among the parent's children (or among the scene roots).</summary>
    public int GetSiblingIndex() => parent != null ? parent.children.IndexOf(this) : gameObject.scene?.RootIndex(gameObject) ?? 0;

    /// <summary>Moves this object to a position among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) { gameObject.scene?.MoveRoot(gameObject, index); return; }
        parent.children.Remove(this);
        var at = Math.Clamp(index, 0, parent.children.Count);
        parent.children.Insert(at, this);
        siblingHint = at;
        parent.ChildObserver?.ChildrenReset();
    }

    /// <summary>Draws this object first among its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Draws this object last among its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a path of child names ("bg/Center/Btn").</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in t.children)
                if (!c.gameObject.IsDestroyed && c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    internal void DetachForDestroy(bool unlink)
    {
        if (parent != null)
        {
            if (unlink) parent.RemoveChild(this);
        }
        else
        {
            gameObject.scene?.RemoveRoot(gameObject);
        }
        parent = null;
    }

    internal void ClearChildrenForDestroy()
    {
        children.Clear();
        ChildObserver?.ChildrenReset();
    }

    /// <summary>Shortcut for <c>gameObject.GetComponent&lt;T&gt;()</c>.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
}
