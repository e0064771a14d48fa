/*
 * Places a scene object in its hierarchy by turning local values into world ones on demand. Local
 * setters store a value and call MarkDirty, which flags this object and its descendants; world
 * getters call Refresh, which pulls the parent's world values first and then combines them with
 * the local ones. World setters convert the value into the parent's space and go through the local
 * setters. SetParent, SetSiblingIndex and destruction edit the parent's child list and tell the UI
 * through ChildrenChanged.
 */
using System.Numerics;
using Quarry.Engine.Mathematics;

namespace Quarry.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the ordered list of its
/// children. World values are cached and recomputed only after a change up the chain; writing the value a
/// local property already holds changes nothing, so it marks nothing for recomputation.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// List order is the sibling order: GetChild indexes it and Find searches it from the front.
    /// </summary>
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so the first world read computes real values instead of returning the identity
    /// defaults.
    /// </summary>
    private bool _dirty = true;
    private int _worldVersion;

    internal Transform(GameObject owner)
    {
        Attach(owner);
    }

    /// <summary>
    /// Assigned only in SetParent, which updates the child lists and root registration along with
    /// it.
    /// </summary>
    public Transform? Parent { get; private set; }

    /// <summary>The topmost transform above this one (itself when it has no parent).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public int ChildCount => _children.Count;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value == _localPosition)
            {
                return;
            }

            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalized before the comparison, so a scaled copy of the current rotation counts as
            // no change.
            var rotation = Quaternion.Normalize(value);
            if (rotation == _localRotation)
            {
                return;
            }

            _localRotation = rotation;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value == _localScale)
            {
                return;
            }

            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _world.Translation;
        }
        // Only the parent's placement is needed for the conversion, so this object's own cache may
        // be stale here.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        // Undoes the parent's turn: with the parent at 90 degrees and a requested 120 about the
        // same axis, the local rotation becomes 30.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The scale in world space (exact without rotated non-uniform parents).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>Local-to-world matrix (row vectors: world = local * matrix).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    /// <summary>Changes each time the world placement is recomputed, so systems can skip objects that did not move.</summary>
    internal int WorldVersion
    {
        // Refreshing first means pending changes are counted before the number is returned; three
        // writes with no world read between them raise it by one.
        get
        {
            Refresh();
            return _worldVersion;
        }
    }

    public Vector3 Forward
    {
        get => Rotations.Rotate(Rotation, Vector3.UnitZ);
        set => Rotation = Rotations.LookRotation(value);
    }

    public Vector3 Right => Rotations.Rotate(Rotation, Vector3.UnitX);

    public Vector3 Up => Rotations.Rotate(Rotation, Vector3.UnitY);

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// A root reports 0, as does a first child.
    /// </summary>
    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        Parent._children.Remove(this);
        // The upper bound is the count after removal, so with three children int.MaxValue clamps
        // to 2, which appends.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        ChildrenChanged(Parent);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Descends one level per name and takes the first match at each level without
        // backtracking: if two children are called "a" and only the second holds "b", "a/b" gives
        // null.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>
    /// Counts the object as a child of itself, which is why SetParent also rejects an object as its
    /// own parent.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public void SetParent(Transform? parent) => SetParent(parent, true);

    /// <summary>Moves this object under <paramref name="parent"/> (none: a root of its scene), keeping its world placement when asked.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'");
        }

        var go = GameObject;
        // The active state, world placement and scene are read before any link changes, because
        // afterwards they would be derived from the new parent.
        var wasActive = go.ActiveInHierarchy;
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var previousScene = go.Scene;
        var previousParent = Parent;

        if (Parent is null)
        {
            go.Runtime.Scenes.ForgetRoot(go);
        }
        else
        {
            Parent._children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            // An object that leaves its parent becomes a root of the scene it was in before the
            // move.
            go.Runtime.Scenes.AdoptRoot(go, previousScene);
        }
        else
        {
            parent._children.Add(this);
        }

        ChildrenChanged(previousParent);
        ChildrenChanged(parent);

        if (worldPositionStays)
        {
            Rotation = worldRotation;
            Position = worldPosition;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Written straight to the field because the MarkDirty below covers it. A world scale
            // of 6 under a parent scale of 2 gives 3.
            _localScale = SafeDivide(worldScale, parentScale);
        }

        // Needed even when no local value changed, since the new parent alone can alter the world
        // placement of the whole subtree.
        MarkDirty();
        var isActive = go.ActiveInHierarchy;
        if (wasActive != isActive)
        {
            // Raised last, once links and placement are final, and only if the move flipped the
            // effective active state.
            Lifecycle.HierarchyActiveChanged(go, isActive);
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - Position;
        // Points within about 0.000001 units give no usable direction, so the rotation is kept.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Rotations.LookRotation(direction, worldUp);
        }
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Rotates by Euler degrees around the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Rotations.Euler(eulerDegrees);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>
    /// A parent scaled to zero on an axis has no inverse matrix; the plain offset from its position
    /// is returned then.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(worldPoint, inverse) : worldPoint - Position;

    public Vector3 TransformDirection(Vector3 localDirection) => Rotations.Rotate(Rotation, localDirection);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Rotations.Rotate(Quaternion.Inverse(Rotation), worldDirection);

    /// <summary>Removes this object from its parent's child list when its destruction completes.</summary>
    internal void DetachFromParentForDestruction()
    {
        // Only the list entry goes; the Parent reference stays set.
        Parent?._children.Remove(this);
        ChildrenChanged(Parent);
    }

    /// <summary>
    /// Skips normalization and the equality test, so the caller must supply a unit quaternion, and
    /// the subtree is always left dirty.
    /// </summary>
    internal void SetLocalUnchecked(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _localPosition = position;
        _localRotation = rotation;
        _localScale = scale;
        MarkDirty();
    }

    /// <summary>The UI collects its graphics in hierarchy order again only when the change is under one of its canvases.</summary>
    private static void ChildrenChanged(Transform? parent)
    {
        if (parent is not null)
        {
            parent.Runtime.Ui.ChildrenChanged(parent);
        }
    }

    /// <summary>
    /// A zero divisor keeps the dividend for that axis, avoiding infinite or NaN scales.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? a.X : a.X / b.X, b.Y == 0 ? a.Y : a.Y / b.Y, b.Z == 0 ? a.Z : a.Z / b.Z);

    private void MarkDirty()
    {
        // Stopping here relies on a dirty transform having only dirty descendants. Refresh keeps
        // that true by refreshing the parent before it clears a child's flag.
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        // With row vectors the leftmost matrix applies first: scale, then rotate, then translate.
        var local = Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * Parent.LocalToWorld;
            // Quaternions compose in the opposite order to the matrices above, so the parent
            // stands on the left. Normalizing stops rounding errors from growing down deep chains.
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }

        _dirty = false;
        _worldVersion++;
    }
}
