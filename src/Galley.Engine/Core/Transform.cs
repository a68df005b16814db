using System.Collections;

namespace Galley.Engine.Core;

/// <summary>Placement of an object in the tree: parent, ordered children, local position, rotation and scale, and world placement.</summary>
public class Transform : Component, IEnumerable<Transform>
{
    internal Transform? _parent;
    internal readonly List<Transform> _children = new();
    internal Vector3 _localPosition;
    internal Quaternion _localRotation = Quaternion.Identity;
    internal Vector3 _localScale = Vector3.One;
    internal Vector3 _eulerHint;
    internal bool _eulerHintValid = true;
    Matrix4x4 _world = Matrix4x4.Identity;
    bool _worldDirty = true;

    internal Transform() { }

    /// <summary>The parent, or null at a scene root. Setting it keeps the world placement.</summary>
    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The topmost ancestor (this transform at a root).</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    /// <summary>The number of direct children.</summary>
    public int childCount => _children.Count;

    /// <summary>The child at a sibling index.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Position among the siblings (0 is drawn first).</summary>
    public int GetSiblingIndex() => _parent is not null ? _parent._children.IndexOf(this) : gameObject.scene.IndexOfRoot(gameObject);

    /// <summary>Moves this transform to a sibling index (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null) { gameObject.scene.MoveRoot(gameObject, index); return; }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves this transform before its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this transform after its siblings (drawn on top).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>True when this is the given transform or one of its descendants.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent) if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Finds a descendant by a path of child names ("Panel/Icon"), active or not.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform? next = null;
            foreach (var c in t._children)
                if (part.SequenceEqual(c.gameObject.name)) { next = c; break; }
            if (next is null) return null;
            t = next;
            if (slash < 0) return t;
            start = slash + 1;
        }
        return null;
    }

    /// <summary>The object's path from its root, names joined by '/'.</summary>
    public string path => _parent is null ? gameObject.name : _parent.path + "/" + gameObject.name;

    /// <summary>Moves this transform under a parent (null: scene root), as the last child; keepWorld keeps the world placement.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (_destroyed || ReferenceEquals(newParent, _parent)) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"cannot parent '{gameObject.name}' under its own descendant '{newParent.gameObject.name}'");
        Matrix4x4 world = localToWorldMatrix;
        var objects = Runtime.Current.Objects;
        var scene = gameObject.scene;
        Detach(objects);
        if (newParent is null) objects.AddRoot(gameObject, scene.isTemplateSpace ? scene : objects.ActiveSceneFor(scene));
        else AttachUnder(newParent);
        if (worldPositionStays) SetWorldMatrix(world);
        MarkDirty();
        gameObject.RefreshActive();
    }

    internal void Detach(ObjectWorld objects)
    {
        if (_parent is not null) { _parent._children.Remove(this); _parent = null; }
        else objects.RemoveRoot(gameObject);
    }

    internal void AttachUnder(Transform newParent)
    {
        _parent = newParent;
        newParent._children.Add(this);
        gameObject._scene = null;
        MarkDirty();
    }

    /// <summary>Position relative to the parent.</summary>
    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = value; _eulerHintValid = false; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent in degrees (z turns in the plane; y = 180 mirrors).</summary>
    public Vector3 localEulerAngles
    {
        get
        {
            if (!_eulerHintValid) { _eulerHint = EulerMath.ToEuler(_localRotation); _eulerHintValid = true; }
            return _eulerHint;
        }
        set
        {
            _localRotation = EulerMath.FromEuler(value);
            _eulerHint = value;
            _eulerHintValid = true;
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Position in world units.</summary>
    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = _parent is null ? value : Vector3.Transform(value, _parent.worldToLocalMatrix);
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion rotation
    {
        get => _parent is null ? _localRotation : _parent.rotation * _localRotation;
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    /// <summary>World rotation in degrees.</summary>
    public Vector3 eulerAngles
    {
        get => _parent is null ? localEulerAngles : EulerMath.ToEuler(rotation);
        set => rotation = EulerMath.FromEuler(value);
    }

    /// <summary>The product of the scales down from the root (exact without rotations).</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    /// <summary>Matrix from local space to world space (row vectors: Vector3.Transform(p, m)).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                            * Matrix4x4.CreateTranslation(localPosition);
                _world = _parent is null ? local : local * _parent.localToWorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    /// <summary>Matrix from world space to local space.</summary>
    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inv);
            return inv;
        }
    }

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);

    /// <summary>A world point in local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);

    /// <summary>A local vector (scaled and rotated, not moved) in world space.</summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);

    /// <summary>A world vector in local space.</summary>
    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, worldToLocalMatrix);

    /// <summary>Moves by an offset in world space.</summary>
    public void Translate(Vector3 offset) => position += offset;

    /// <summary>Turns by Euler angles in degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees)
    {
        if (_eulerHintValid && eulerDegrees.X == 0 && eulerDegrees.Y == 0)
        {
            var e = _eulerHint;
            localEulerAngles = new Vector3(e.X, e.Y, e.Z + eulerDegrees.Z);
            return;
        }
        localRotation = _localRotation * EulerMath.FromEuler(eulerDegrees);
    }

    internal void SetWorldMatrix(Matrix4x4 world)
    {
        var local = world;
        if (_parent is not null && Matrix4x4.Invert(_parent.localToWorldMatrix, out var inv)) local = world * inv;
        // Keep our own rotation and scale when they still produce the matrix (a plain move): decomposing would
        // turn a y = 180 mirror into a negative scale and lose the Euler angles the game set.
        var current = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        if (!Near(current, local with { M41 = 0, M42 = 0, M43 = 0 }) && Matrix4x4.Decompose(local, out var scale, out var rot, out _))
        {
            _localScale = scale;
            _localRotation = rot;
            _eulerHintValid = false;
        }
        localPosition = local.Translation;
    }

    static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        const float eps = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps && MathF.Abs(a.M13 - b.M13) < eps
            && MathF.Abs(a.M21 - b.M21) < eps && MathF.Abs(a.M22 - b.M22) < eps && MathF.Abs(a.M23 - b.M23) < eps
            && MathF.Abs(a.M31 - b.M31) < eps && MathF.Abs(a.M32 - b.M32) < eps && MathF.Abs(a.M33 - b.M33) < eps;
    }

    // Invariant: a dirty transform has only dirty descendants, so marking can stop at the first dirty node.
    internal void MarkDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    internal void MarkChildrenDirty()
    {
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    internal virtual void CopyPlacementFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        _eulerHint = source._eulerHint;
        _eulerHintValid = source._eulerHintValid;
        _worldDirty = true;
    }

    /// <summary>Enumerates the direct children in sibling order.</summary>
    public List<Transform>.Enumerator GetEnumerator() => _children.GetEnumerator();
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => _children.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _children.GetEnumerator();
}
