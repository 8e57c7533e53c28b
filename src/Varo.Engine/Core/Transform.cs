/*
 * Stores only parent-relative values and works out world ones on each read by going up through
 * Parent, so moving a parent shows in its descendants without an update step. World positions and
 * rotations that are set get converted and kept as local values. SetParent also keeps the scene's
 * root list and the descendants' Scene in step before it reports to Lifecycle. Matrices use row
 * vectors, so a local matrix stands left of its parent's.
 */
using System.Numerics;

namespace Varo.Engine;

/// <summary>Position, rotation (euler degrees) and scale relative to the parent, plus the child list.
/// A 180° turn about the vertical axis mirrors a sprite, as the game uses for facing.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;

    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set => _localEuler = value;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    public Quaternion LocalRotation
    {
        get => ToQuaternion(_localEuler);
        set => _localEuler = ToEuler(value);
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            // Read through the virtual property, so a subclass that overrides LocalPosition also
            // steers the matrix.
            var position = LocalPosition;
            // Most objects never turn: skip the rotation (the draw list asks for every drawn object each frame).
            if (_localEuler == Vector3.Zero)
            {
                return new Matrix4x4(
                    _localScale.X, 0, 0, 0,
                    0, _localScale.Y, 0, 0,
                    0, 0, _localScale.Z, 0,
                    position.X, position.Y, position.Z, 1);
            }
            // The leftmost factor applies first: scale, turn, then move, so the object's own scale
            // and turn leave its offset alone.
            return Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) *
                Matrix4x4.CreateTranslation(position);
        }
    }

    /// <summary>Computed on demand: hierarchies are shallow and most objects never ask.</summary>
    public Matrix4x4 LocalToWorld => Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    public Matrix4x4 WorldToLocal
    {
        get
        {
            var m = LocalToWorld;
            // A flat depth scale (panels pop in to (1, 1, 0)) leaves no depth row; keep the 2D mapping invertible.
            if (m.M31 == 0 && m.M32 == 0 && m.M33 == 0) m.M33 = 1;
            Matrix4x4.Invert(m, out var inverse);
            return inverse;
        }
    }

    public Vector3 Position
    {
        // Only the parent's matrix counts here: under an unturned parent at (10, 0, 0) with scale
        // 2, a local (3, 0, 0) reads as (16, 0, 0).
        get => Parent == null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>World rotation as euler angles; exact for the 2D cases the game has (turns about one axis).</summary>
    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = ToQuaternion(value);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? LocalRotation : LocalRotation * Parent.Rotation;
        set => LocalRotation = Parent == null ? value : value * Quaternion.Inverse(Parent.Rotation);
    }

    /// <summary>
    /// Multiplied axis by axis, whatever the rotations: (2, 1, 1) under (3, 3, 1) gives (6, 3, 1).
    /// </summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// A root takes its place from the scene's root list; without parent and scene the result is 0.
    /// </summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? GameObject.Scene?.RootIndex(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        // The count is taken after the removal: with three children, int.MaxValue is clamped to 2,
        // which is the end of the list.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Each level takes the first living child of that name and never goes back: if two are
        // named A and only the second holds B, "A/B" gives null. Inactive children are found too.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (child.GameObject.Name == part && !child.IsDestroyed) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Checked before any link changes, so a refused call leaves the hierarchy as it was; a
        // loop would make the walks up through Parent endless.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot be parented under itself");

        // Taken before the links change, since both are computed through Parent. Scale is not
        // carried over, so the size in the world may change.
        var world = Position;
        var worldRotation = Rotation;
        var go = GameObject;
        var oldScene = go.Scene;
        bool wasActive = go.ActiveInHierarchy;

        if (Parent != null) Parent._children.Remove(this);
        else oldScene?.RemoveRoot(go);

        Parent = parent;
        if (parent != null) parent._children.Add(this);

        var newScene = parent?.GameObject.Scene ?? oldScene;
        if (parent == null && newScene != null) newScene.AddRootOnly(go);
        if (worldPositionStays)
        {
            Position = world;
            Rotation = worldRotation;
        }

        if (newScene != oldScene) SetSceneRecursive(go, newScene);
        bool isActive = go.ActiveInHierarchy;
        // Comes last, so that Lifecycle finds links, scene and placement already final. A change
        // of scene is reported even if the active state stays the same.
        if (newScene != null && (wasActive != isActive || oldScene != newScene))
            newScene.Lifecycle.OnActiveChanged(go, isActive);
    }

    /// <summary>
    /// Does not make the object a root. Scene calls this after the destroy steps, which therefore
    /// still see the parent.
    /// </summary>
    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    private static void SetSceneRecursive(GameObject go, Scene? scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform._children) SetSceneRecursive(child.GameObject, scene);
    }

    private static Quaternion ToQuaternion(Vector3 eulerDegrees)
    {
        const float toRad = MathF.PI / 180f;
        // Z first, then X, then Y: the usual order of a 2D engine's euler angles.
        return Quaternion.CreateFromYawPitchRoll(eulerDegrees.Y * toRad, eulerDegrees.X * toRad, eulerDegrees.Z * toRad);
    }

    private static Vector3 ToEuler(Quaternion q)
    {
        const float toDeg = 180f / MathF.PI;
        // Inverse of CreateFromYawPitchRoll (Y·X·Z order).
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push the sine past 1, where Asin gives NaN, so the pitch is held at a
        // quarter turn.
        float pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Normalize(pitch * toDeg), Normalize(yaw * toDeg), Normalize(roll * toDeg));
    }

    private static float Normalize(float degrees)
    {
        // The remainder keeps its sign, so -90 becomes 270 below. Results within 1e-4 of 360
        // become 0, so a rounding error does not read as almost a full turn.
        float d = degrees % 360f;
        if (d < 0) d += 360f;
        return MathF.Abs(d - 360f) < 1e-4f ? 0f : d;
    }
}
