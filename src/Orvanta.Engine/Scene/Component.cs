namespace Orvanta.Engine.Scene;

/// <summary>Behaviour attached to a node.</summary>
public abstract class Component : Behaviour
{
    private Node? _node;

    public Node Node
    {
        get => _node ?? throw new InvalidOperationException($"The {GetType().Name} is not attached to a node.");
        internal set => _node = value;
    }

    /// <summary>A disabled component gets no callbacks, but its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_node is not null)
            {
                SyncWithScene();
            }
        }
    } = true;

    internal override Node Home => Node;

    private protected override bool IsSwitchedOn => Enabled;

    /// <summary>Takes the component off its node at the end of the frame.</summary>
    public void Remove() => (Node.World ?? World.Current).Scheduler.AtEndOfFrame(() =>
    {
        End();
        Node.Components.Forget(this);
    });
}
