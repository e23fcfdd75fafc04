/*
 * Gives callers a read-only view of a node's children or components, while engine code edits Items
 * directly. A child is linked by Node.SetParent, which also takes it out of its former parent's
 * list; a component is linked right here.
 */
using System.Collections;

namespace Orvanta.Engine.Scene;

/// <summary>A node's children or components. Adding works in a nested initialiser.</summary>
public abstract class NodeMembers<T> : IReadOnlyList<T>
{
    public int Count => Items.Count;

    internal List<T> Items { get; } = [];

    public T this[int index] => Items[index];

    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Forget(T item) => Items.Remove(item);
}

public sealed class ChildList(Node owner) : NodeMembers<Node>
{
    /// <summary>Adds the child last, with its local placement unchanged.</summary>
    public void Add(Node child) => child.SetParent(owner, keepWorldPlacement: false);

    public void Add(IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            Add(child);
        }
    }
}

public sealed class ComponentList(Node owner) : NodeMembers<Component>
{
    public T Add<T>(T component)
        where T : Component
    {
        // The component has its node and its entry in the list before SyncWithScene runs, so
        // GetComponent can already find it.
        component.Node = owner;
        Items.Add(component);
        component.SyncWithScene();
        return component;
    }
}
