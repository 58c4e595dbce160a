using System.Collections;
using System.Numerics;

namespace Halfsies.Engine;

/// <summary>
/// One element of a scene tree: a transform, a rectangle and a list of components.
/// Positions are anchored: <see cref="Position"/> is the pivot's offset from the anchor point in the parent's rectangle,
/// in the parent's units, y up. A node with no size behaves as a plain transform.
/// </summary>
public class Node : IEnumerable<Node>
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    Vector2 position;
    float rotation;
    Vector2 scale = Vector2.One;
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 sizeDelta;
    bool active = true;
    bool worldDirty = true;
    Matrix3x2 world = Matrix3x2.Identity;
    int sortOrder;

    public Node(string name = "node") => Name = name;

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    int contactMaskCount = -1;
    int contactMask;

    /// <summary>
    /// Which contact handlers the node's components implement, a bit each in the physics' own order; made again when a
    /// component is added (none is ever taken away), so that a contact nobody listens for costs nothing to deliver.
    /// </summary>
    internal int ContactHandlerMask
    {
        get
        {
            if (contactMaskCount != components.Count)
            {
                contactMask = 0;
                foreach (var c in components)
                    contactMask |= ContactHandlers.MaskOf(c);
                contactMaskCount = components.Count;
            }
            return contactMask;
        }
    }

    /// <summary>The scene this node is attached to, if any.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>True once <see cref="Destroy"/> has run; the node stays readable afterwards.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The node's own switch. A node is shown only when it and all its parents are active.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value || IsDestroyed)
                return;
            bool was = IsLive;
            active = value;
            bool now = Parent == null ? Scene != null && active : Parent.IsLive && active && Scene != null;
            if (was && !now)
                PropagateDisable();
            else if (!was && now)
                PropagateEnable();
        }
    }

    /// <summary>True while the node is in a scene and it and every parent are active.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Multiplies the opacity of this node and everything below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draw order among siblings; equal orders keep tree order.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            Parent?.InvalidateDrawOrder();
        }
    }

    /// <summary>When set, fingers hit this node's rectangle even without a hittable drawable.</summary>
    public bool Hittable { get; set; }

    /// <summary>When set, hit tests use the largest circle inside the rectangle.</summary>
    public bool HitAsCircle { get; set; }

    /// <summary>Free slot for a game's bookkeeping (a pooled object's owner, a tile's index).</summary>
    public object? Tag { get; set; }

    // ---- transform and rectangle ----

    public Vector2 Position
    {
        get => position;
        set
        {
            if (position == value)
                return;
            position = value;
            MarkDirty();
        }
    }

    public float X
    {
        get => position.X;
        set => Position = new(value, position.Y);
    }

    public float Y
    {
        get => position.Y;
        set => Position = new(position.X, value);
    }

    /// <summary>Degrees, counter-clockwise; always reads back in [0, 360).</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            float r = Maths.Repeat(value, 360f);
            if (r == rotation)
                return;
            rotation = r;
            MarkDirty();
        }
    }

    public Vector2 Scale
    {
        get => scale;
        set
        {
            if (scale == value)
                return;
            scale = value;
            MarkDirty();
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            MarkDirty();
        }
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            anchorMin = value;
            MarkDirty();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            anchorMax = value;
            MarkDirty();
        }
    }

    /// <summary>Sets both anchors to one point of the parent's rectangle (0..1 on each axis).</summary>
    public Vector2 Anchor
    {
        set
        {
            anchorMin = value;
            anchorMax = value;
            MarkDirty();
        }
    }

    /// <summary>Stretches to the parent's rectangle with the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new(0.5f, 0.5f);
        sizeDelta = new(-(left + right), -(bottom + top));
        position = new((left - right) / 2, (bottom - top) / 2);
        MarkDirty();
    }

    /// <summary>What the size adds to the anchors' span; equal to <see cref="Size"/> when the anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (sizeDelta == value)
                return;
            sizeDelta = value;
            MarkDirty();
        }
    }

    /// <summary>The rectangle's width and height in this node's own units.</summary>
    public Vector2 Size
    {
        get => ParentSize * (anchorMax - anchorMin) + sizeDelta;
        set => SizeDelta = value - ParentSize * (anchorMax - anchorMin);
    }

    public float Width
    {
        get => Size.X;
        set => Size = new(value, Size.Y);
    }

    public float Height
    {
        get => Size.Y;
        set => Size = new(Size.X, value);
    }

    Vector2 ParentSize => Parent?.Size ?? Vector2.Zero;

    /// <summary>The rectangle in local units, y up, relative to the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var s = Size;
            return new Rect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Where the pivot sits in the parent's local space.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            if (Parent == null)
                return position;
            var pr = Parent.LocalRect;
            var anchorRef = Vector2.Lerp(anchorMin, anchorMax, pivot);
            var basePoint = new Vector2(pr.X + anchorRef.X * pr.Width, pr.Y + anchorRef.Y * pr.Height);
            return basePoint + position;
        }
        set
        {
            if (Parent == null)
            {
                Position = value;
                return;
            }
            Position = value - (LocalPosition - position);
        }
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(LocalPosition);

    /// <summary>Local to world (or to the scene root's space for a detached tree).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                world = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            LocalPosition = Vector2.Transform(value, inv);
        }
    }

    /// <summary>The world angle of the node's x axis, in degrees [0, 360).</summary>
    public float WorldRotation
    {
        get
        {
            var m = WorldMatrix;
            return Maths.Repeat(MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI, 360f);
        }
        set
        {
            float parent = Parent?.WorldRotation ?? 0;
            Rotation = value - parent;
        }
    }

    /// <summary>The length of one local unit in world units, along x.</summary>
    public float WorldScale
    {
        get
        {
            var m = WorldMatrix;
            return MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 worldPoint)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv))
            return new(float.NaN, float.NaN);
        return Vector2.Transform(worldPoint, inv);
    }

    /// <summary>True when a world point falls inside the rectangle (or circle) under every parent's transform.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        var p = ToLocal(worldPoint);
        if (float.IsNaN(p.X))
            return false;
        var r = LocalRect;
        if (HitAsCircle)
        {
            var c = r.Center;
            float rad = MathF.Min(r.Width, r.Height) / 2;
            return Vector2.DistanceSquared(p, c) <= rad * rad;
        }
        return r.Contains(p);
    }

    internal void MarkDirty()
    {
        // A dirty node's descendants are dirty too: computing any of them cleans its ancestors first.
        if (worldDirty)
            return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++)
            children[i].MarkDirty();
    }

    // ---- tree ----

    /// <summary>Adds a child at the end; attaching it to a live tree runs its creation and enable hooks.</summary>
    public Node Add(Node child)
    {
        Insert(children.Count, child);
        return child;
    }

    public void Insert(int index, Node child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child == this || child.IsAncestorOf(this))
            throw new InvalidOperationException("A node cannot hold its own ancestor.");
        if (child.IsDestroyed)
            throw new InvalidOperationException($"'{child.Name}' is destroyed.");
        bool sameParent = child.Parent == this;
        if (child.Parent != null)
            child.Detach(keepLive: sameParent);
        index = Math.Clamp(index, 0, children.Count);
        children.Insert(index, child);
        child.Parent = this;
        InvalidateDrawOrder();
        child.MarkDirty();
        if (Scene != null)
            child.AttachToScene(Scene, IsLive);
    }

    /// <summary>Moves a node under this one, keeping where it stands and how it is turned in the world.</summary>
    public Node AddKeepingWorld(Node child)
    {
        var at = child.WorldPosition;
        float turn = child.WorldRotation;
        Add(child);
        child.WorldPosition = at;
        child.WorldRotation = turn;
        return child;
    }

    /// <summary>Adds a component and hands it back, so that wiring reads in one line.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Node != null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Node.Name}'.");
        components.Add(component);
        component.Attach(this);
        if (Scene != null)
        {
            component.OnSceneAttach(Scene);
            if (IsLive)
                component.Wake();
        }
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t)
                return t;
        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T? GetInChildren<T>()
        where T : class
    {
        var own = Get<T>();
        if (own != null)
            return own;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i].GetInChildren<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    public void GetAllInChildren<T>(List<T> into)
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t)
                into.Add(t);
        for (int i = 0; i < children.Count; i++)
            children[i].GetAllInChildren(into);
    }

    public T? GetInParents<T>()
        where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.Get<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("board/left/knob").</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            for (int i = 0; i < node.children.Count; i++)
                if (node.children[i].Name == part)
                {
                    next = node.children[i];
                    break;
                }
            if (next == null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>Depth-first search for the first descendant with this name.</summary>
    public Node? FindDeep(string name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Name == name)
                return children[i];
            var d = children[i].FindDeep(name);
            if (d != null)
                return d;
        }
        return null;
    }

    public bool IsAncestorOf(Node other)
    {
        for (var n = other.Parent; n != null; n = n.Parent)
            if (n == this)
                return true;
        return false;
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
            return;
        var p = Parent;
        p.children.Remove(this);
        p.children.Insert(Math.Clamp(index, 0, p.children.Count), this);
        p.InvalidateDrawOrder();
    }

    public void BringToFront() => SetSiblingIndex(int.MaxValue);

    public string Path => Parent == null || Parent.Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>Takes the node out of its parent; its hooks see it hidden. It can be added again.</summary>
    public void Remove() => Detach(keepLive: false);

    void Detach(bool keepLive)
    {
        if (Parent == null)
            return;
        if (!keepLive && IsLive)
            PropagateDisable();
        Parent.children.Remove(this);
        Parent.InvalidateDrawOrder();
        Parent = null;
        if (!keepLive && Scene != null)
            DetachFromScene();
        MarkDirty();
    }

    /// <summary>
    /// Destroys the node and its subtree: disable and destroy hooks run now, owned sequences, tweens, timers and awaits end,
    /// and the node leaves its parent at the end of the frame.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        if (IsLive)
            PropagateDisable();
        MarkDestroyed();
        if (Scene != null)
            Scene.QueueRemoval(this);
        else
            Parent?.children.Remove(this);
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        for (int i = 0; i < children.Count; i++)
            children[i].MarkDestroyed();
        for (int i = 0; i < components.Count; i++)
            components[i].Destroyed();
    }

    /// <summary>Destroys every child.</summary>
    public void DestroyChildren()
    {
        for (int i = children.Count - 1; i >= 0; i--)
            children[i].Destroy();
    }

    internal void FinishRemoval()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent.InvalidateDrawOrder();
            Parent = null;
        }
        if (Scene != null)
            DetachFromScene();
    }

    internal void AttachToScene(Scene scene, bool parentLive)
    {
        Scene = scene;
        for (int i = 0; i < components.Count; i++)
            components[i].OnSceneAttach(scene);
        for (int i = 0; i < children.Count; i++)
            children[i].AttachToScene(scene, false);
        if (parentLive && active)
            PropagateEnable();
    }

    void DetachFromScene()
    {
        for (int i = 0; i < children.Count; i++)
            children[i].DetachFromScene();
        for (int i = 0; i < components.Count; i++)
            components[i].OnSceneDetach();
        Scene = null;
    }

    /// <summary>Marks the root node of a scene live.</summary>
    internal void MakeSceneRoot(Scene scene) => AttachToScene(scene, parentLive: true);

    void PropagateEnable()
    {
        if (IsLive || Scene == null)
            return;
        IsLive = true;
        // Parent first: the node's own components wake before its children's.
        for (int i = 0; i < components.Count; i++)
        {
            if (!IsLive)
                return;
            components[i].Wake();
        }
        for (int i = 0; i < children.Count && IsLive; i++)
            if (children[i].active && !children[i].IsDestroyed)
                children[i].PropagateEnable();
    }

    void PropagateDisable()
    {
        if (!IsLive)
            return;
        IsLive = false;
        for (int i = 0; i < components.Count; i++)
            components[i].Sleep();
        for (int i = 0; i < children.Count; i++)
            children[i].PropagateDisable();
    }

    // ---- draw order ----

    Node[]? drawOrder;

    void InvalidateDrawOrder() => drawOrder = null;

    /// <summary>Children in draw order: tree order, stably sorted by <see cref="SortOrder"/>.</summary>
    internal Node[] DrawOrder => drawOrder ??= SortedChildren();

    // Apart from the getter: the sort's closure would otherwise be allocated on every call, cached or not.
    Node[] SortedChildren()
    {
        var arr = children.ToArray();
        bool sorted = true;
        for (int i = 1; i < arr.Length; i++)
            if (arr[i].sortOrder < arr[i - 1].sortOrder)
                sorted = false;
        if (!sorted)
        {
            var idx = new int[arr.Length];
            for (int i = 0; i < idx.Length; i++)
                idx[i] = i;
            Array.Sort(idx, (a, b) => arr[a].sortOrder != arr[b].sortOrder ? arr[a].sortOrder.CompareTo(arr[b].sortOrder) : a.CompareTo(b));
            var copy = new Node[arr.Length];
            for (int i = 0; i < idx.Length; i++)
                copy[i] = arr[idx[i]];
            arr = copy;
        }
        return arr;
    }

    public IEnumerator<Node> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
