using System.Numerics;

namespace CardHall.Platform.Core;

/// <summary>
/// The transform: local position, Euler rotation (degrees; z is the 2D angle) and scale, composed down the tree.
/// Drawing ignores z; a z scale of 0 still draws as a 2D scale. World matrices are cached and recomputed only
/// when this object or an ancestor changed.
/// </summary>
public sealed partial class GameObject
{
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private int _localVersion;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private int _worldVersion;
    private int _cachedLocalVersion = -1;
    private int _cachedParentVersion = -1;
    private GameObject? _cachedParent;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            _localVersion++;
        }
    }

    /// <summary>Local Euler angles in degrees, kept as set (3600° stays 3600°, so absolute spins work).</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            _localRotation = TransformMath.FromEuler(value);
            _localVersion++;
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            _localEuler = TransformMath.ToEuler(_localRotation);
            _localVersion++;
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _localVersion++;
        }
    }

    /// <summary>Local-to-world matrix (row vectors, as System.Numerics: world = local × matrix).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var parentVersion = 0;
            var parentWorld = Matrix4x4.Identity;
            if (_parent is not null)
            {
                parentWorld = _parent.LocalToWorld;
                parentVersion = _parent._worldVersion;
            }

            if (_cachedLocalVersion != _localVersion
                || !ReferenceEquals(_cachedParent, _parent)
                || _cachedParentVersion != parentVersion)
            {
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _world = local * parentWorld;
                _cachedLocalVersion = _localVersion;
                _cachedParent = _parent;
                _cachedParentVersion = parentVersion;
                _worldVersion++;
            }

            return _world;
        }
    }

    /// <summary>The 2D part of <see cref="LocalToWorld"/> (z ignored), what the renderer draws with.</summary>
    public Matrix3x2 WorldMatrix2D
    {
        get
        {
            var m = LocalToWorld;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : Quaternion.Concatenate(_localRotation, _parent.Rotation);
        set => LocalRotation = _parent is null
            ? value
            : Quaternion.Concatenate(value, Quaternion.Inverse(_parent.Rotation));
    }

    /// <summary>World Euler angles in degrees (0..360).</summary>
    public Vector3 EulerAngles
    {
        get => TransformMath.ToEuler(Rotation);
        set => Rotation = TransformMath.FromEuler(value);
    }

    /// <summary>The product of the scales down the chain (exact without rotated non-uniform scales).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>Converts a point from this object's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>
    /// Converts a world point into this object's local space. Inverted level by level, so a zero scale on one
    /// axis (z scale 0 in 2D) maps that axis to 0 instead of failing.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var inParent = _parent is null ? worldPoint : _parent.InverseTransformPoint(worldPoint);
        var unrotated = Vector3.Transform(inParent - _localPosition, Quaternion.Inverse(_localRotation));
        return SafeDivide(unrotated, _localScale);
    }

    /// <summary>Converts a direction (no translation, no scale) from local to world space.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    /// <summary>Turns the object about z so that its local up axis points along <paramref name="worldDirection"/>.</summary>
    public void PointUpAlong(Vector3 worldDirection)
    {
        if (worldDirection.X == 0 && worldDirection.Y == 0)
        {
            return;
        }

        Rotation = TransformMath.UpAlong(worldDirection);
    }

    internal void CopyTransformFrom(GameObject source)
    {
        _localPosition = source._localPosition;
        _localEuler = source._localEuler;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        _localVersion++;
    }
}
