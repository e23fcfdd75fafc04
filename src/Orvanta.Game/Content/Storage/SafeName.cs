using System.Buffers;
using System.Text.RegularExpressions;

namespace Orvanta.Game.Content.Storage;

/// <summary>Ids come from servers and from files, and end up in paths.</summary>
public static partial class SafeName
{
    private const int Longest = 160;

    private static readonly SearchValues<char> Forbidden = SearchValues.Create("/\\:*?\"<>|");

    /// <summary>True when, on every system, the text names an ordinary file directly inside a folder.</summary>
    public static bool IsValid(string? name) =>
        name is { Length: > 0 and <= Longest } and not (['.', ..] or [.., '.' or ' '])
        && !name.ContainsAny(Forbidden)
        && !name.Any(char.IsControl)
        && !DeviceName().IsMatch(name);

    /// <summary>A valid name unchanged, and anything else escaped so that it cannot leave its folder.</summary>
    public static string From(string name) => IsValid(name) ? name : $"%{Uri.EscapeDataString(name)}%";

    [GeneratedRegex(@"^(CON|PRN|AUX|NUL|COM\d|LPT\d) *(\.|$)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex DeviceName();
}
