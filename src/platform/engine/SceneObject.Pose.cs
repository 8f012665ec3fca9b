namespace Velmoro.Platform;

// Left-handed, y up. The world pose is worked out when asked for and kept until this object or an ancestor moves.
public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    private bool _poseIsStale = true;
    private int _poseVersion;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            InvalidatePose();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            InvalidatePose();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            InvalidatePose();
        }
    }

    /// <summary>The local rotation in degrees; see <see cref="Angles"/>.</summary>
    public Vector3 LocalEuler
    {
        get => Angles.ToEuler(_localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.ToLocal(value);
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return _rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The world rotation in degrees; see <see cref="Angles"/>.</summary>
    public Vector3 Euler
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>The world scale along the object's own axes; approximate where a stretched parent shears it.</summary>
    public Vector3 Scale
    {
        get => Parent is null ? _localScale : _localScale * InheritedScale();
        set => LocalScale = Parent is null ? value : DivideOrKeep(value, InheritedScale());
    }

    /// <summary>The local-to-world matrix, for row vectors.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshPose();
            return ref _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>; a scale of zero is treated as one.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse)
        ? inverse
        : Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));

    /// <summary>Changes whenever the world pose may have changed, so that what is derived from it can be kept.</summary>
    public int PoseVersion
    {
        get
        {
            RefreshPose();
            return _poseVersion;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 ToLocal(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    /// <summary>Moves along the object's own axes, in world units.</summary>
    public void Translate(Vector3 offset) => Position += Vector3.Transform(offset, Rotation);

    /// <summary>Turns about the object's own axes, by Euler degrees.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation *= Angles.FromEuler(degrees);

    /// <summary>Orbits a world point, turning with it.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Angles.ToRadians);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    /// <summary>Puts the object at its parent's origin, unrotated and unscaled.</summary>
    public void ResetLocalPose()
    {
        (_localPosition, _localRotation, _localScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        InvalidatePose();
    }

    private static Vector3 DivideOrKeep(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? value.X : value.X / by.X, by.Y == 0 ? value.Y : value.Y / by.Y, by.Z == 0 ? value.Z : value.Z / by.Z);

    private Vector3 InheritedScale() => new(ParentStretch(Vector3.UnitX), ParentStretch(Vector3.UnitY), ParentStretch(Vector3.UnitZ));

    private float ParentStretch(Vector3 ownAxis) =>
        Vector3.TransformNormal(Vector3.Transform(ownAxis, _localRotation), Parent!.LocalToWorld).Length();

    private void InvalidatePose()
    {
        // A fresh pose needs a fresh parent, so everything below a stale object is stale already.
        if (_poseIsStale)
            return;
        _poseIsStale = true;
        foreach (var child in _children)
            child.InvalidatePose();
    }

    private void RefreshPose()
    {
        if (!_poseIsStale)
            return;

        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _rotation = Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        _poseIsStale = false;
        _poseVersion++;
    }
}
