namespace Orvanta.Desktop.Startup;

/// <summary>
/// A refusal to start is also shown in a small window, since a game started from a desktop's menu has no terminal
/// for its one line. Without a screen to show it on, the line alone is written.
/// </summary>
internal static class RefusalBox
{
    private static readonly string[] HeadlessDrivers = ["dummy", "offscreen"];

    public static void Show(string sentence)
    {
        if (HasScreen())
        {
            unsafe
            {
                // It may be shown before SDL is set up, and waits until the player closes it.
                var text = char.ToUpperInvariant(sentence[0]) + sentence[1..];
                SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Product.Name, text, null);
            }
        }
    }

    private static bool HasScreen()
    {
        if (Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is { } driver
            && HeadlessDrivers.Contains(driver, StringComparer.OrdinalIgnoreCase))
        {
            return false;
        }

        return !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
