using System.Runtime.InteropServices;

namespace Orvanta.Engine.Drawing;

/// <summary>A frame as a flat list of commands, from back to front once it is sorted.</summary>
internal sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<Order> _order = [];
    private readonly List<DrawCommand> _scratch = [];
    private readonly List<float> _wholeDepths = [];
    private readonly List<Order> _wholeSorted = [];

    public int Count => _commands.Count;

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    public void Clear()
    {
        _commands.Clear();
        _order.Clear();
    }

    public void Add(in DrawCommand command, float depth)
    {
        _order.Add(new Order(depth, _commands.Count));
        _commands.Add(command);
    }

    /// <summary>Sorts the commands from an index on by depth, and then lets them all lie at one depth.</summary>
    public void Flatten(int start, float depth)
    {
        var order = CollectionsMarshal.AsSpan(_order)[start..];
        var commands = CollectionsMarshal.AsSpan(_commands)[start..];
        if (start > 0)
        {
            order.Sort();
        }
        else
        {
            SortWhole(order);
        }

        _scratch.AddRange(commands);
        for (var i = 0; i < order.Length; i++)
        {
            commands[i] = _scratch[order[i].Index - start];
            order[i] = new Order(depth, start + i);
        }

        _scratch.Clear();
    }

    /// <summary>
    /// A still scene gives the same depths frame after frame, and then the last sort of the whole list is taken again.
    /// Before the sort each entry's index is its place, and no two indices are equal, so the depths alone decide.
    /// </summary>
    private void SortWhole(Span<Order> order)
    {
        var depths = CollectionsMarshal.AsSpan(_wholeDepths);
        var isAsBefore = depths.Length == order.Length;
        for (var i = 0; isAsBefore && i < order.Length; i++)
        {
            isAsBefore = depths[i] == order[i].Depth;
        }

        if (isAsBefore)
        {
            CollectionsMarshal.AsSpan(_wholeSorted).CopyTo(order);
            return;
        }

        _wholeDepths.Clear();
        foreach (var entry in order)
        {
            _wholeDepths.Add(entry.Depth);
        }

        order.Sort();
        _wholeSorted.Clear();
        _wholeSorted.AddRange(order);
    }

    private readonly record struct Order(float Depth, int Index) : IComparable<Order>
    {
        public int CompareTo(Order other) => Depth == other.Depth ? Index - other.Index : other.Depth.CompareTo(Depth);
    }
}
