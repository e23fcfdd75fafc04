namespace Orvanta.Engine.Scene;

/// <summary>The running game's one <typeparamref name="T"/>: what a static member keeps its state in.</summary>
public static class PerGame<T>
    where T : class, new()
{
    private static readonly int Slot = StateSlots.Reserve();

    public static T Value => World.Current.State.Get<T>(Slot);
}

internal sealed class StateSlots
{
    private static int s_reserved;

    private readonly Lock _creating = new();
    private object?[] _values = [];

    public static int Reserve() => Interlocked.Increment(ref s_reserved) - 1;

    public T Get<T>(int slot)
        where T : class, new()
    {
        var values = _values;
        return slot < values.Length && values[slot] is T value ? value : Create<T>(slot);
    }

    private T Create<T>(int slot)
        where T : class, new()
    {
        lock (_creating)
        {
            if (slot >= _values.Length)
            {
                Array.Resize(ref _values, 2 * (slot + 1));
            }

            // A constructor may ask for other state, which replaces the array.
            var value = _values[slot] as T ?? new T();
            _values[slot] = value;
            return value;
        }
    }
}
