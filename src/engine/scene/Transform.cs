using System.Numerics;
using System.Runtime.InteropServices;

namespace SkarnVale.Engine;

/// <summary>An object's place in the scene's tree and in space; y points up. Main thread only.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _scale = Vector3.One;
    private Matrix4x4 _toWorld;
    private bool _toWorldIsStale = true;

    internal Transform()
    {
    }

    public Transform? Parent { get; private set; }

    /// <summary>The children in drawing order. Copy it before changing the tree while walking it.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children.Count;

    public virtual Vector3 LocalPosition
    {
        get => _position;
        set
        {
            _position = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => _scale;
        set
        {
            _scale = value;
            MarkMoved();
        }
    }

    public Vector3 Position => LocalToWorld.Translation;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_toWorldIsStale)
            {
                var local = Matrix4x4.CreateScale(_scale) * Matrix4x4.CreateFromQuaternion(_rotation);
                local.Translation = LocalPosition;
                _toWorld = Parent == null ? local : local * Parent.LocalToWorld;
                _toWorldIsStale = false;
            }

            return _toWorld;
        }
    }

    /// <summary>The rotation as templates give it: degrees about x, y and z.</summary>
    [Setting]
    internal Vector3 Angles
    {
        set => LocalRotation = RotationOf(value);
    }

    private List<Transform> Siblings => Parent?._children ?? Scenes.RootList;

    /// <summary>The rotation by the given degrees about z, then x, then y.</summary>
    public static Quaternion RotationOf(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>The descendant at a path of names joined by "/", active or not; ".." steps up and "." stays.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            if ((current = current.Step(path.AsSpan(range))) == null)
                break;
        }

        return current;
    }

    /// <summary>Becomes the last child of the parent, or a root. The local values stay, so it may move in the world.</summary>
    public void SetParent(Transform? parent)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent != null && parent.IsInside(this))
            throw new InvalidOperationException($"{Name} cannot be put under itself.");

        Leave();
        Join(parent);
        NotifyParentChanged();
        Object.RefreshActivity();
    }

    /// <summary>Moves behind all its siblings, where it is drawn over them.</summary>
    public void MoveToLast()
    {
        if (Siblings.Remove(this))
            Siblings.Add(this);
        Parent?.Object.Notify(Callback.ChildrenChanged);
    }

    /// <summary>Whether it is the other transform or lies under it.</summary>
    public bool IsInside(Transform other) => this == other || (Parent?.IsInside(other) ?? false);

    /// <summary>Turns by the given degrees about its own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(_rotation * RotationOf(degrees));

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>The point in its own coordinates; not a number when a scale of 0 has flattened it.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        Matrix4x4.Invert(LocalToWorld, out var toLocal);
        return Vector3.Transform(worldPoint, toLocal);
    }

    internal void Join(Transform? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        FollowParent();
        Parent?.Object.Notify(Callback.ChildrenChanged);
    }

    /// <summary>The parent, or its rectangle, is another now.</summary>
    internal virtual void FollowParent() => MarkMoved();

    private protected void MarkMoved()
    {
        // Reading a matrix freshens all above it, so everything under a stale one is stale already.
        if (_toWorldIsStale)
            return;

        _toWorldIsStale = true;
        foreach (var child in _children)
            child.MarkMoved();
    }

    private protected sealed override void Release()
    {
        Leave();
        Parent = null;

        // An object cannot be without its transform.
        Object.DestroyNow();
    }

    private void Leave()
    {
        Siblings.Remove(this);
        Parent?.Object.Notify(Callback.ChildrenChanged);
    }

    private void NotifyParentChanged()
    {
        Object.Notify(Callback.ParentChanged);
        for (int i = 0; i < _children.Count; i++)
            _children[i].NotifyParentChanged();
    }

    private Transform? Step(ReadOnlySpan<char> name)
    {
        if (name is "." or "..")
            return name is "." ? this : Parent;

        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }
}
