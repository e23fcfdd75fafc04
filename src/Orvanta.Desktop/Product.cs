/*
 * Gives the product's name and the version stamped on its assembly, read once.
 */
using System.Reflection;

namespace Orvanta.Desktop;

internal static class Product
{
    public const string Name = "Orvanta";

    public static string Version { get; } =
        typeof(Product).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
}
