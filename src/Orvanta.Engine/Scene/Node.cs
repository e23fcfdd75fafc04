using Orvanta.Engine.Drawing;

namespace Orvanta.Engine.Scene;

/// <summary>An object of the scene: a rectangle in its parent, with children and components.</summary>
public partial class Node : Behaviour
{
    private bool _isDoomed;

    public Node()
    {
        Children = new ChildList(this);
        Components = new ComponentList(this);
    }

    /// <summary>For logs and for the scripted player. The game itself holds typed references.</summary>
    public string Name { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>At equal depth, later children lie in front.</summary>
    public ChildList Children { get; }

    public ComponentList Components { get; }

    /// <summary>The node's own switch; see <see cref="IsActiveInScene"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                InvalidateLayout();
                Settle();
            }
        }
    } = true;

    public bool IsActiveInScene { get; private set; }

    /// <summary>Multiplies into everything the node and its descendants draw.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Rounds the corners of what the node draws and of its clip.</summary>
    public float Radius { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>Whether the node's rectangle stops the pointer from reaching what lies behind it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Lets the pointer pass through the node and all its descendants.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The layer, 0 to 31, that cameras and hit tests select by. Unless set, it is the parent's.</summary>
    public int Layer
    {
        get => OwnLayer ?? Parent?.Layer ?? 0;
        set => OwnLayer = value;
    }

    public int SiblingIndex
    {
        get => Parent?.Children.Items.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.Children.Items is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                InvalidateLayout();
            }
        }
    }

    internal int? OwnLayer { get; private set; }

    internal World? World { get; private set; }

    internal override Node Home => this;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Makes the node the parent's last child.</summary>
    public void SetParent(Node parent, bool keepWorldPlacement = true)
    {
        if (parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{this} cannot become its own descendant.");
        }

        var before = keepWorldPlacement ? (WorldPosition, WorldRotation, WorldScale) : default;
        LeaveParent();
        Parent = parent;
        parent.Children.Items.Add(this);
        _slot = null;
        InvalidateGeometry();
        InvalidateLayout();
        if (keepWorldPlacement)
        {
            (WorldPosition, WorldRotation, WorldScale) = before;
        }

        Settle();
    }

    /// <summary>True for the node itself and for its descendants.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Ends the node, its descendants, their routines and their tweens at the end of the frame.</summary>
    public void Destroy()
    {
        if (!_isDoomed)
        {
            _isDoomed = true;
            (World ?? World.Current).Scheduler.AtEndOfFrame(() =>
            {
                EndSubtree();
                LeaveParent();
            });
        }
    }

    public void DestroyChildren() => Children.Items.ForEach(child => child.Destroy());

    /// <summary>Stops the tweens that this node owns where they are.</summary>
    public void KillTweens() => (World ?? World.Current).Tweens.KillAll(this);

    public T? GetComponent<T>()
        where T : class => Components.Items.OfType<T>().FirstOrDefault();

    /// <summary>The nodes and components of a type in this subtree, inactive ones included, parents first.</summary>
    public List<T> FindAll<T>()
        where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    /// <summary>This node or its nearest ancestor of a type.</summary>
    public T? FindAbove<T>()
        where T : Node => this as T ?? Parent?.FindAbove<T>();

    public override string ToString() =>
        (Parent?.Parent is null ? "" : $"{Parent}/") + (Name.Length > 0 ? Name : GetType().Name);

    internal static Node CreateRoot(World world) => new() { World = world, IsActiveInScene = true };

    /// <summary>Says what the node looks like, behind its children. Called every frame; it must not allocate.</summary>
    protected internal virtual void Draw(DrawContext context) { }

    private void Collect<T>(List<T> found)
        where T : class
    {
        if (this is T self)
        {
            found.Add(self);
        }

        foreach (var component in Components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in Children)
        {
            child.Collect(found);
        }
    }

    private void LeaveParent()
    {
        Parent?.Children.Forget(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    /// <summary>Brings the subtree in line with its parent, and then tells whoever is affected.</summary>
    private void Settle()
    {
        if (Parent?.World is not { } world || (World == world && IsActiveInScene == (Active && Parent.IsActiveInScene)))
        {
            return;
        }

        var affected = new List<Behaviour>();
        Inherit(world, affected);
        affected.ForEach(behaviour => behaviour.SyncWithScene());
    }

    private void Inherit(World world, List<Behaviour> affected)
    {
        var isActive = Active && Parent!.IsActiveInScene;
        if (World == world && IsActiveInScene == isActive)
        {
            return;
        }

        World = world;
        IsActiveInScene = isActive;
        affected.Add(this);
        affected.AddRange(Components.Items);
        foreach (var child in Children)
        {
            child.Inherit(world, affected);
        }
    }

    private void EndSubtree()
    {
        var doomed = FindAll<Behaviour>();
        foreach (var behaviour in doomed)
        {
            behaviour.Home.IsActiveInScene = false;
        }

        doomed.ForEach(behaviour => behaviour.End());
    }
}
