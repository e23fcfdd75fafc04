using System.ComponentModel;
using System.Diagnostics;

namespace Orvanta.Desktop.Services.Reminders;

/// <summary>
/// Shows a reminder as a notification of the desktop: through the notification service on the session bus under
/// Linux (by notify-send), as a toast on Windows and as a notification of the system on macOS.
/// </summary>
internal static class Notifier
{
    private const string ActionKey = "default";
    private const int HighImportance = 4;

    /// <summary>Calls back on a worker when the player clicks the notification; false when none was shown.</summary>
    public static bool Show(Reminder reminder, Action onClicked, bool waitsForClick = true)
    {
        try
        {
            var process = Process.Start(Program(reminder, waitsForClick));
            if (process is null)
            {
                return false;
            }

            // notify-send runs until the notification closes, and names the action that closed it.
            _ = Task.Run(async () =>
            {
                using (process)
                {
                    var clicked = false;
                    while (waitsForClick && OperatingSystem.IsLinux()
                        && await process.StandardOutput.ReadLineAsync() is { } line)
                    {
                        clicked |= line.Trim() == ActionKey;
                    }

                    await process.WaitForExitAsync();
                    if (clicked)
                    {
                        onClicked();
                    }
                }
            });
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    private static ProcessStartInfo Program(Reminder reminder, bool waitsForClick)
    {
        if (OperatingSystem.IsWindows())
        {
            return Hidden("powershell.exe", "-NoProfile", "-NonInteractive", "-Command", WindowsToast(reminder));
        }

        if (OperatingSystem.IsMacOS())
        {
            return Hidden("osascript", "-e", "on run argv", "-e",
                "display notification (item 2 of argv) with title (item 1 of argv)", "-e", "end run",
                reminder.Title, reminder.Text);
        }

        var urgency = reminder.Importance >= HighImportance ? "critical" : "normal";
        List<string> arguments = [$"--app-name={Product.Name}", $"--urgency={urgency}"];
        if (reminder.IconPath.Length > 0)
        {
            arguments.Add($"--icon={reminder.IconPath}");
        }

        if (waitsForClick)
        {
            var action = reminder.Action is "" ? Product.Name : reminder.Action;
            arguments.AddRange([$"--action={ActionKey}={action}", "--wait"]);
        }

        arguments.AddRange(["--", reminder.Title, reminder.Text]);
        var program = Hidden("notify-send", [.. arguments]);
        program.RedirectStandardOutput = waitsForClick;
        return program;
    }

    private static ProcessStartInfo Hidden(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { UseShellExecute = false, CreateNoWindow = true };
        start.RedirectStandardError = true;
        return start;
    }

    /// <summary>The texts travel as Base64, so that nothing in them can become a command.</summary>
    private static string WindowsToast(Reminder reminder)
    {
        const string Kind = "Windows.UI.Notifications";
        const string Loaded = ",Windows.UI.Notifications,ContentType=WindowsRuntime]";
        static string Decoded(string text) => "[Text.Encoding]::UTF8.GetString([Convert]::FromBase64String('"
            + Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(text)) + "'))";
        string[] script =
        [
            $"$t={Decoded(reminder.Title)}",
            $"$m={Decoded(reminder.Text)}",
            $"[{Kind}.ToastNotificationManager{Loaded}>$null",
            $"$x=[{Kind}.ToastNotificationManager]::GetTemplateContent([{Kind}.ToastTemplateType]::ToastText02)",
            "$n=$x.GetElementsByTagName('text')",
            "$n.Item(0).InnerText=$t",
            "$n.Item(1).InnerText=$m",
            $"$toast=[{Kind}.ToastNotification]::new($x)",
            $"[{Kind}.ToastNotificationManager]::CreateToastNotifier('{Product.Name}').Show($toast)",
        ];
        return string.Join(';', script);
    }
}
