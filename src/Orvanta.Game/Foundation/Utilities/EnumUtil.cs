namespace Orvanta.Game.Foundation.Utilities;

public static class EnumUtil
{
    /// <summary>Ignores case. Throws for anything but the name of one member, a number included.</summary>
    public static T ParseEnum<T>(string value)
        where T : struct, Enum =>
        Enum.GetNames<T>().Contains(value, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<T>(value, ignoreCase: true)
            : throw new ArgumentException($"'{value}' names no {typeof(T).Name}.", nameof(value));
}
