using Orvanta.Engine.Drawing;
using Orvanta.Engine.Scene;

namespace Orvanta.Engine.Ui;

/// <summary>Children side by side, centred vertically unless told otherwise.</summary>
public class Row() : Strip(Axis.Horizontal, Align.Center)
{
    /// <summary>
    /// When the children do not fit side by side at their own widths, they go on as many lines as they need instead of
    /// all giving way; on each line those that grow share what is left, or else the line is justified.
    /// </summary>
    public bool Wraps { get => IsWrapping; set => IsWrapping = value; }
}

/// <summary>Children from the top down, each as wide as the column unless it has a width or is told otherwise.</summary>
public class Column() : Strip(Axis.Vertical, Align.Stretch);

/// <summary>
/// Lines up its active children. Those that <see cref="Node.Grow"/> share what the others leave, and one whose content
/// needs more than its share gets that much while the rest can still be shared. When there is too little room, those
/// without a size of their own give way, the largest first, so that a short text beside a long one keeps its size.
/// </summary>
public abstract class Strip(Axis axis, Align alignItems) : Node
{
    private readonly int _along = (int)axis;
    private readonly int _across = 1 - (int)axis;
    private readonly List<(Node Node, Vector2 Size)> _items = [];
    private readonly List<(int Count, float Length, float Height)> _lines = [];

    public float Spacing { get; set => Reshape(ref field, value); }

    public Insets Padding { get; set => Reshape(ref field, value); }

    /// <summary>Where the children sit across the strip.</summary>
    public Align AlignItems { get; set => Reshape(ref field, value); } = alignItems;

    /// <summary>Where the children sit along the strip when there is room to spare.</summary>
    public Align Justify { get; set => Reshape(ref field, value); }

    private protected bool IsWrapping { get; set => Reshape(ref field, value); }

    /// <summary>Whether a row puts its first child at the right; null to follow the world's reading direction.</summary>
    public bool? IsMirrored { get; set => Reshape(ref field, value); }

    private bool RunsFromTheRight => axis == Axis.Horizontal && (IsMirrored ?? World?.ReadsRightToLeft ?? false);

    private float Gaps => Spacing * Math.Max(0, _items.Count - 1);

    protected override Vector2 MeasureContent(float availableWidth)
    {
        if (BreakIntoLines(availableWidth - Padding.Total.X))
        {
            var height = Spacing * (_lines.Count - 1);
            foreach (var line in _lines)
            {
                height += line.Height;
            }

            return new Vector2(availableWidth, height + Padding.Total.Y);
        }

        MeasureItems(new Vector2(availableWidth - Padding.Total.X, float.PositiveInfinity));
        var size = Vector2.Zero;
        size[_along] = Length();
        foreach (var item in _items)
        {
            size[_across] = MathF.Max(size[_across], item.Size[_across]);
        }

        return size + Padding.Total;
    }

    protected override void Arrange()
    {
        var room = Vector2.Max(Vector2.Zero, Size - Padding.Total);
        if (BreakIntoLines(room.X))
        {
            ArrangeLines(room.X);
            return;
        }

        MeasureItems(room);
        var next = new Vector2(Padding.Left, Padding.Top);
        next[_along] += Justify.Before(room[_along] - Length());
        foreach (var (node, wanted) in _items)
        {
            var (corner, size) = (next, wanted);
            if (GivenSize(node, _across) is null)
            {
                size[_across] = AlignItems == Align.Stretch ? room[_across] : MathF.Min(size[_across], room[_across]);
            }

            corner[_across] += (AlignItems == Align.Stretch ? Align.Center : AlignItems)
                .Before(room[_across] - size[_across]);
            corner.X = RunsFromTheRight ? Size.X - corner.X - size.X : corner.X;
            Put(node, new Rect(corner, size));
            next[_along] += size[_along] + Spacing;
        }
    }

    private static float? GivenSize(Node node, int dimension) => dimension == 0 ? node.Width : node.Height;

    /// <summary>False when the children fit on one line, or the strip does not wrap.</summary>
    private bool BreakIntoLines(float width)
    {
        _lines.Clear();
        if (!IsWrapping || !float.IsFinite(width))
        {
            return false;
        }

        _items.Clear();
        foreach (var child in Children)
        {
            if (child.IsLaidOut)
            {
                _items.Add((child, child.Measure(width)));
            }
        }

        if (Length() <= width)
        {
            return false;
        }

        foreach (var (_, size) in _items)
        {
            var (count, length, height) = _lines.Count > 0 ? _lines[^1] : (0, 0, 0);
            if (count > 0 && length + Spacing + size.X <= width)
            {
                _lines[^1] = (count + 1, length + Spacing + size.X, MathF.Max(height, size.Y));
            }
            else
            {
                _lines.Add((1, size.X, size.Y));
            }
        }

        return true;
    }

    private void ArrangeLines(float width)
    {
        var (first, top) = (0, Padding.Top);
        foreach (var (count, length, height) in _lines)
        {
            var shares = 0f;
            for (var i = first; i < first + count; i++)
            {
                shares += _items[i].Node.Grow;
            }

            var spare = MathF.Max(0, width - length);
            var left = Padding.Left + Justify.Before(shares > 0 ? 0 : spare);
            for (var i = first; i < first + count; i++)
            {
                var (node, wanted) = _items[i];
                var across = shares > 0 ? wanted.X + (spare * node.Grow / shares) : wanted.X;
                var size = new Vector2(MathF.Min(across, width), AlignItems == Align.Stretch ? height : wanted.Y);
                var down = (AlignItems == Align.Stretch ? Align.Center : AlignItems).Before(height - size.Y);
                var x = RunsFromTheRight ? Size.X - left - size.X : left;
                Put(node, new Rect(new Vector2(x, top + down), size));
                left += size.X + Spacing;
            }

            (first, top) = (first + count, top + height + Spacing);
        }
    }

    private float Length()
    {
        var length = Gaps;
        foreach (var item in _items)
        {
            length += item.Size[_along];
        }

        return length;
    }

    private void MeasureItems(Vector2 room)
    {
        _items.Clear();
        float shares = 0, rigid = 0, yielding = 0, needed = 0;
        foreach (var child in Children)
        {
            if (child.IsLaidOut)
            {
                var size = child.Measure(room.X);
                _items.Add((child, size));
                shares += child.Grow;
                needed += child.Grow > 0 ? size[_along] : 0;
                rigid += child.Grow == 0 && GivenSize(child, _along) is not null ? size[_along] : 0;
                yielding += child.Grow == 0 && GivenSize(child, _along) is null ? size[_along] : 0;
            }
        }

        if (float.IsFinite(room[_along]))
        {
            Distribute(MathF.Max(0, room[_along] - Gaps - rigid), yielding, (shares, needed));
        }
    }

    /// <summary>
    /// The length per share that fills the room when each child takes the smaller of it and its own length (when they
    /// do not all fit), or the larger (when they do).
    /// </summary>
    private static float Level(List<(float Length, float Shares)> children, float room, bool fits)
    {
        children.Sort((a, b) => (fits ? -1 : 1) * (a.Length / a.Shares).CompareTo(b.Length / b.Shares));
        var shares = children.Sum(child => child.Shares);
        foreach (var (length, share) in children)
        {
            var level = room / shares;
            if (fits ? length <= level * share : length > level * share)
            {
                return level;
            }

            (room, shares) = (room - length, shares - share);
        }

        return fits ? 0 : float.PositiveInfinity;
    }

    private bool OutgrowsItsShare(float room, float shares)
    {
        foreach (var (node, size) in _items)
        {
            if (node.Grow > 0 && size[_along] > room * node.Grow / shares)
            {
                return true;
            }
        }

        return false;
    }

    private bool Yields(Node node) => node.Grow == 0 && GivenSize(node, _along) is null;

    private float LevelOf(Func<Node, bool> which, Func<Node, float> share, float room, bool fits) => Level(
        _items.Where(item => which(item.Node)).Select(item => (item.Size[_along], share(item.Node))).ToList(),
        room,
        fits);

    /// <summary>Shares out the room, among children that grow by their shares and what their content needs.</summary>
    private void Distribute(float room, float yielding, (float Shares, float Needed) growing)
    {
        var (shares, needed) = growing;
        var cap = yielding > room ? LevelOf(Yields, _ => 1, room, fits: false) : float.PositiveInfinity;
        var free = MathF.Max(0, room - yielding);
        var level = shares == 0 ? 0
            : OutgrowsItsShare(free, shares)
                ? LevelOf(node => node.Grow > 0, node => node.Grow, free, fits: needed <= free)
                : free / shares;
        for (var i = 0; i < _items.Count; i++)
        {
            var (node, size) = _items[i];
            if (node.Grow > 0)
            {
                size[_along] = needed <= free
                    ? MathF.Max(size[_along], level * node.Grow)
                    : MathF.Min(size[_along], level * node.Grow);
            }
            else if (GivenSize(node, _along) is null)
            {
                size[_along] = MathF.Min(size[_along], cap);
            }

            if (axis == Axis.Horizontal && size.X != _items[i].Size.X)
            {
                size.Y = node.Measure(size.X).Y;
            }

            _items[i] = (node, size);
        }
    }
}
