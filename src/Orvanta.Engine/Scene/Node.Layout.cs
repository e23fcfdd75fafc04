using Orvanta.Engine.Drawing;
using Orvanta.Engine.Ui;

namespace Orvanta.Engine.Scene;

// How large a node is. Along each axis it is stretched by its place, or has the size it was given, or fits its content.
public partial class Node
{
    private Vector2 _ownSize;
    private Vector2 _arrangedSize;
    private Rect? _slot;
    private (float Width, Vector2 Size)? _measured;
    private bool _needsLayout = true;

    /// <summary>Where the node sits in a parent that is not a row, column or grid. Centred unless set.</summary>
    public Place Place { get; set => Reshape(ref field, value); } = Place.Center;

    /// <summary>Its place changes sides, left for right, in a world that reads from the right.</summary>
    public bool MirrorsPlace { get; set => Reshape(ref field, value); }

    /// <summary>The place that it takes in the world's reading direction.</summary>
    public Place ActualPlace => MirrorsPlace && World?.ReadsRightToLeft == true ? Place.Mirrored() : Place;

    /// <summary>Null lets the content decide.</summary>
    public float? Width
    {
        get;
        set
        {
            _ownSize.X = value ?? _ownSize.X;
            Reshape(ref field, value);
        }
    }

    public float? Height
    {
        get;
        set
        {
            _ownSize.Y = value ?? _ownSize.Y;
            Reshape(ref field, value);
        }
    }

    /// <summary>The node's share of the room that its row or column has to spare.</summary>
    public float Grow { get; set => Reshape(ref field, value); }

    /// <summary>Sits by its <see cref="Place"/> even in a row, column or grid, and adds nothing to its parent's size.</summary>
    public bool IgnoresLayout { get; set => Reshape(ref field, value); }

    internal bool IsLaidOut => Active && !IgnoresLayout;

    /// <summary>The size the node wants when it may be this wide.</summary>
    public Vector2 Measure(float availableWidth = float.PositiveInfinity)
    {
        if (Width is { } width && Height is { } height)
        {
            return new Vector2(width, height);
        }

        availableWidth = Width ?? availableWidth;
        if (_measured?.Width != availableWidth)
        {
            _measured = (availableWidth, MeasureContent(availableWidth));
        }

        return new Vector2(Width ?? _measured.Value.Size.X, Height ?? _measured.Value.Size.Y);
    }

    /// <summary>Layout happens by itself before each frame is drawn; this is for code that needs the result now.</summary>
    public void LayOutNow()
    {
        Parent?.LayOutNow();
        if (!Active)
        {
            FitContent();
        }

        UpdateLayout();
    }

    /// <summary>To be called when something changes that <see cref="MeasureContent"/> or <see cref="Arrange"/> uses.</summary>
    public void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node._needsLayout = true;
            node._measured = null;
        }
    }

    /// <summary>Lays out the node and everything below it again, for a change that reaches them all.</summary>
    internal void InvalidateSubtreeLayout()
    {
        InvalidateLayout();
        foreach (var child in Children)
        {
            child.ForgetLayout();
        }
    }

    private void ForgetLayout()
    {
        (_needsLayout, _measured) = (true, null);
        if (MirrorsPlace)
        {
            InvalidateGeometry();
        }

        foreach (var child in Children)
        {
            child.ForgetLayout();
        }
    }

    internal void UpdateLayout()
    {
        if (!_needsLayout && Size == _arrangedSize)
        {
            return;
        }

        _arrangedSize = Size;
        Arrange();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { Active: true } child)
            {
                child.FitContent();
                child.UpdateLayout();
            }
        }

        _needsLayout = false;
    }

    /// <summary>Puts a child at a rectangle measured from this node's top left corner, with y downwards.</summary>
    protected static void Put(Node child, Rect slot)
    {
        if (child._slot != slot)
        {
            child.Offset = child._slot is null ? Vector2.Zero : child.Offset;
            child._slot = slot;
            child.InvalidateGeometry();
        }
    }

    /// <summary>Unless overridden, the room that the children need which stretch with this node.</summary>
    protected virtual Vector2 MeasureContent(float availableWidth)
    {
        var size = Vector2.Zero;
        foreach (var child in Children)
        {
            if (child.IsLaidOut && child.Place.IsFilling)
            {
                var insets = child.Place.Margins.Total;
                size = Vector2.Max(size, child.Measure(availableWidth - insets.X) + insets);
            }
        }

        return size;
    }

    /// <summary>Called when the size or the content has changed. Layouts <see cref="Put"/> their children here.</summary>
    protected virtual void Arrange() { }

    /// <summary>Sets a field that the layout depends on.</summary>
    protected void Reshape<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _slot = IgnoresLayout ? null : _slot;
            InvalidateGeometry();
            InvalidateLayout();
        }
    }

    private void FitContent()
    {
        if (_slot is null && !Place.IsFilling)
        {
            Move(ref _ownSize, Measure(Place.StretchesWidth ? Size.X : float.PositiveInfinity));
        }
    }
}
