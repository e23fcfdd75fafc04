namespace Orvanta.Game.Services.Sharing;

/// <summary>Turns a title, which may come from a server, into the name of a file in the sharing cache.</summary>
public static class ShareName
{
    private const int Longest = 100;
    private const string Fallback = "Orvanta";

    /// <summary>Blanks become "_", as does every character that some system refuses in a file name.</summary>
    public static string FromTitle(string? title)
    {
        var name = string.Concat((title ?? "").Select(c => char.IsWhiteSpace(c) || IsRefused(c) ? '_' : c));
        name = name.Length > Longest ? name[..Longest] : name;
        name = name.TrimStart('.').TrimEnd('.', '_');
        return SafeName.IsValid(name) ? name : name.Length > 0 && SafeName.IsValid("_" + name) ? "_" + name : Fallback;
    }

    private static bool IsRefused(char c) => char.IsControl(c) || char.IsSurrogate(c) || "/\\:*?\"<>|".Contains(c);
}
