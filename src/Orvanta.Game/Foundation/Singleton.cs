namespace Orvanta.Game.Foundation;

/// <summary>A manager of which the running game has one, reachable whether or not it has been created yet.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    /// <summary>Found in the scene, or added to it. Null only after a <typeparamref name="T"/> has been destroyed.</summary>
    public static T Instance
    {
        get
        {
            var slot = PerGame<Slot>.Value;
            return slot.IsGone ? null! : slot.Instance ?? FindOrCreate(slot);
        }
    }

    protected override void OnDestroy() => PerGame<Slot>.Value.IsGone = true;

    private static T FindOrCreate(Slot slot)
    {
        var root = World.Current.Root;
        var found = root.FindAll<T>();
        if (found.Count(manager => manager.Node.IsActiveInScene) > 1)
        {
            Logger.Error(
                $"[Singleton] Instance '{typeof(T).FullName}' more instances available! Can spawn an instance only once!");
        }

        // It is stored before it enters the scene, because its creation may ask for it.
        slot.Instance = found.FirstOrDefault() ?? new T();
        if (found.Count == 0)
        {
            // Every manager of the game is listed in the main scene, in its place in the order of creation; one made
            // here is a manager that the list lacks, or a test that builds a part of the game alone.
            Logger.Error($"[Singleton] '{typeof(T).FullName}' is not in the scene; created at the root.");
            root.Children.Add(new Node { Name = $"Manager {typeof(T).FullName}", Components = { slot.Instance } });
        }

        return slot.Instance;
    }

    private sealed class Slot
    {
        public T? Instance { get; set; }

        public bool IsGone { get; set; }
    }
}
