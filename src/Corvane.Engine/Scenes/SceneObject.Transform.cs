namespace Corvane.Engine;

public sealed partial class SceneObject
{
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3? _eulerAngles = Vector3.Zero;
    private Matrix4x4 _localToWorld;
    private bool _matrixStale = true;
    private bool _quiet;

    /// <summary>Distance behind the parent's plane; the camera lies on the negative side.</summary>
    public float Depth
    {
        get;
        set => SetPlacement(ref field, value);
    }

    /// <summary>The pivot's position in the parent's space.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, Depth);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorPoint;
            Depth = value.Z;
        }
    }

    public Vector3 LocalScale
    {
        get;
        set => SetPlacement(ref field, value);
    } = Vector3.One;

    /// <summary>The local scale as one number for all axes.</summary>
    public float Scale
    {
        get => LocalScale.X;
        set => LocalScale = new Vector3(value);
    }

    public Quaternion LocalRotation
    {
        get => _rotation;
        set
        {
            _eulerAngles = null;
            SetPlacement(ref _rotation, value);
        }
    }

    /// <summary>The local rotation in degrees. It reads back as it was written, so it can be animated past a full turn.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _eulerAngles ??= Maths.ToEuler(_rotation);
        set
        {
            LocalRotation = Maths.Euler(value);
            _eulerAngles = value;
        }
    }

    /// <summary>The pivot's position in the world.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _rotation : Parent.Rotation * _rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_matrixStale)
            {
                var local = Matrix4x4.CreateScale(LocalScale);
                if (!_rotation.IsIdentity)
                {
                    local *= Matrix4x4.CreateFromQuaternion(_rotation);
                }

                local.Translation = LocalPosition;
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _matrixStale = false;
            }

            return _localToWorld;
        }
    }

    /// <summary>As of the last picture. Whatever changes the drawing order must ask the world for another.</summary>
    internal Exposure Exposure { get; set; }

    /// <summary>As of the last picture, how many of its covers lay in front of this object: see <see cref="Occlusion.PixelsCovered"/>.</summary>
    internal int CoversInFront { get; set; }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this object's space; the origin when the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Turns the object so that its z axis points at a world position.</summary>
    public void LookAt(Vector3 target)
    {
        var line = target - Position;
        var flat = new Vector2(line.X, line.Z).Length();
        Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(line.X, line.Z), MathF.Atan2(-line.Y, flat), 0);
    }

    /// <summary>Moves a bone while it is being drawn, which must not ask for another frame.</summary>
    internal void PlaceQuietly(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _quiet = true;
        (LocalPosition, LocalRotation, LocalScale) = (position, rotation, scale);
        _quiet = false;
    }

    internal void RequestRedraw()
    {
        MarkCachesStale();
        if (!_quiet && IsActiveInHierarchy && !World.NeedsRedraw && Exposure != Exposure.Covered && CanShow()
            && !IsEntering())
        {
            World.RequestRedraw();
        }
    }

    /// <summary>Tells the pictures that hold this object that they show it as it was.</summary>
    internal void MarkCachesStale()
    {
        ForgetReach();
        if (RasterCache.LiveCount == 0 && !Underlay.IsKept)
        {
            return;
        }

        // What is faded out leaves the picture under a shade as it is. What a panel in front hides is drawn again once
        // it comes out from behind it.
        var kept = Underlay.IsKept && IsActiveInHierarchy;
        var shows = kept && Exposure != Exposure.Covered && CanShow();
        var hidden = kept && Exposure == Exposure.Covered;
        var onCanvas = false;
        for (var node = this; node is not null; node = node.Parent)
        {
            node.EnabledCache?.MarkStale();

            // Only the nearest canvas draws the object: those further up leave its subtree to it.
            if ((shows || hidden) && !onCanvas && node.EnabledCanvas is { } canvas)
            {
                if (shows)
                {
                    Underlay.Changed(canvas, this);
                }
                else
                {
                    Underlay.ChangedWhileHidden(canvas, this);
                }

                onCanvas = true;
            }
        }

        // A 3D set of its own shows through the views that watch it, wherever they are drawn.
        if (shows && !onCanvas)
        {
            Underlay.Changed(null);
        }
    }

    /// <summary>False under a covered or fully faded ancestor, or in a 3D set that nobody watches, where a change cannot be seen.</summary>
    private bool CanShow()
    {
        for (var ancestor = Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.Exposure == Exposure.Covered || ancestor.EnabledGroup is { Alpha: <= 0 })
            {
                return false;
            }

            if (ancestor.Get<ModelSpace>() is { } space)
            {
                return space.IsWatched;
            }
        }

        return true;
    }

    private void SetPlacement<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (!stored.Equals(value))
        {
            stored = value;
            InvalidateMatrix();
            RequestRedraw();
        }
    }

    private void InvalidateMatrix()
    {
        if (_matrixStale)
        {
            return;
        }

        _matrixStale = true;
        foreach (var child in _children)
        {
            child.InvalidateMatrix();
        }
    }

    private void RestorePlacement(Matrix4x4 world, Vector2 size)
    {
        Place(0, size.X);
        Place(1, size.Y);
        if (Matrix4x4.Invert(Parent?.LocalToWorld ?? Matrix4x4.Identity, out var toParent)
            && Matrix4x4.Decompose(world * toParent, out var scale, out var rotation, out var position))
        {
            (LocalScale, LocalRotation, LocalPosition) = (scale, rotation, position);
        }
    }
}
