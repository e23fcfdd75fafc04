using Orvanta.Engine.Drawing;

namespace Orvanta.Engine.Scene;

// Where a node is. Its local space has its origin at the pivot and y upwards.
public partial class Node
{
    private Matrix3x2 _toWorld;
    private Vector2 _actualSize;
    private float _worldZ;
    private bool _isGeometryStale = true;

    /// <summary>The point that the node turns and scales about, from (0, 0) lower left to (1, 1) upper right.</summary>
    public Vector2 Pivot { get; set => Move(ref field, value); } = new(0.5f);

    /// <summary>How far the node is displaced from where its place or its parent's layout puts it.</summary>
    public Vector2 Offset { get; set => Move(ref field, value); }

    /// <summary>Depth relative to the parent. What has the smaller sum lies in front, across the whole scene.</summary>
    public float Z { get; set => Move(ref field, value); }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set => Move(ref field, value); }

    public Vector2 Scale { get; set => Move(ref field, value); } = Vector2.One;

    /// <summary>The pivot, in the parent's local space.</summary>
    public Vector3 LocalPosition
    {
        get => new(RestPosition(Size) + Offset, Z);
        set => (Offset, Z) = (value.AsVector2() - RestPosition(Size), value.Z);
    }

    public Vector3 WorldPosition
    {
        get => new(LocalToWorld.Translation, WorldZ);
        set => LocalPosition = Parent is null
            ? value
            : new Vector3(Parent.ToLocal(value.AsVector2()), value.Z - Parent.WorldZ);
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Vector2 WorldScale
    {
        get => Scale * (Parent?.WorldScale ?? Vector2.One);
        set => Scale = Parent?.WorldScale is { X: not 0, Y: not 0 } outer ? value / outer : value;
    }

    /// <summary>The actual size in local units. Setting it sets <see cref="Width"/> and <see cref="Height"/>.</summary>
    public Vector2 Size
    {
        get
        {
            RefreshGeometry();
            return _actualSize;
        }

        set => (Width, Height) = (value.X, value.Y);
    }

    public Rect LocalRect => new(-Pivot * Size, Size);

    /// <summary>The upright box around the node, in screen pixels.</summary>
    public Rect WorldRect => LocalRect.Transformed(LocalToWorld);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            RefreshGeometry();
            return _toWorld;
        }
    }

    public float WorldZ
    {
        get
        {
            RefreshGeometry();
            return _worldZ;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Whether the point, in screen pixels, lies on the node.</summary>
    public virtual bool Contains(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) && LocalRect.Contains(Vector2.Transform(world, inverse));

    private void Move<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            InvalidateGeometry();
        }
    }

    // A fresh node always has a fresh parent, so below a stale one everything is stale already.
    private void InvalidateGeometry()
    {
        if (!_isGeometryStale)
        {
            _isGeometryStale = true;
            foreach (var child in Children)
            {
                child.InvalidateGeometry();
            }
        }
    }

    private void RefreshGeometry()
    {
        if (!_isGeometryStale)
        {
            return;
        }

        _actualSize = _slot?.Size ?? ActualPlace.SizeIn(Parent?.Size ?? Vector2.Zero, _ownSize);
        var local = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
        {
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        }

        local.Translation = RestPosition(_actualSize) + Offset;
        _toWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _worldZ = Z + (Parent?.WorldZ ?? 0);
        _isGeometryStale = false;
    }

    private Vector2 RestPosition(Vector2 size)
    {
        var outer = Parent?.LocalRect ?? default;
        var corner = _slot is { } slot
            ? new Vector2(slot.Min.X, outer.Height - slot.Max.Y)
            : ActualPlace.CornerIn(outer.Size, size);
        return outer.Min + corner + (Pivot * size);
    }
}
