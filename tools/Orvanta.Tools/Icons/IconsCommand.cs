namespace Orvanta.Tools.Icons;

/// <summary>
/// Writes the game's badge, the picture in its window's title bar, as the icon files that its packages carry: a PNG
/// for Linux menus, a Windows icon and a macOS icon. Each size is painted anew, so that small ones stay sharp.
/// </summary>
internal static class IconsCommand
{
    public const string Usage = "Usage: icons --out DIR";

    /// <summary>The side of the PNG that a Linux desktop entry names.</summary>
    private const int MenuSide = 256;

    public static int Run(Func<string, string?> option)
    {
        if (option("--out") is not { } folder)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        Directory.CreateDirectory(folder);
        using var game = new HeadlessGame();
        var sides = IconFiles.WindowsSides.Concat(IconFiles.MacSides.Select(mac => mac.Side)).Append(MenuSide);
        var pictures = sides.Distinct().ToDictionary(side => side, Paint);

        File.WriteAllBytes(Path.Combine(folder, "orvanta.png"), pictures[MenuSide]);
        File.WriteAllBytes(
            Path.Combine(folder, "orvanta.ico"),
            IconFiles.WriteIco([.. IconFiles.WindowsSides.Select(side => (side, pictures[side]))]));
        File.WriteAllBytes(
            Path.Combine(folder, "orvanta.icns"),
            IconFiles.WriteIcns([.. IconFiles.MacSides.Select(mac => (mac.Type, pictures[mac.Side]))]));
        return 0;
    }

    private static byte[] Paint(int side)
    {
        using var badge = AppBadge.Paint(side);
        return badge.EncodePng();
    }
}
