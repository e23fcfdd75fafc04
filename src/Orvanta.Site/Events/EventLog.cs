using System.Text;

namespace Orvanta.Site.Events;

/// <summary>
/// Appends events to a file of bounded size: a full file becomes the older one, which it replaces, so the log never
/// holds more than twice its limit whoever sends what.
/// </summary>
internal sealed class EventLog(SiteOptions options, string name = "events")
{
    private readonly Lock _gate = new();

    public string Folder { get; } = Path.Combine(options.InboxFolder, name);

    private string FileName => name + ".jsonl";

    private string OlderFileName => name + ".1.jsonl";

    /// <summary>True once the lines are on the disk.</summary>
    public bool Append(IReadOnlyList<string> lines)
    {
        var content = Encoding.UTF8.GetBytes(string.Concat(lines.Select(line => line + "\n")));
        try
        {
            lock (_gate)
            {
                var path = Path.Combine(Directory.CreateDirectory(Folder).FullName, FileName);
                if (File.Exists(path) && new FileInfo(path).Length + content.Length > options.EventLogBytes)
                {
                    File.Move(path, Path.Combine(Folder, OlderFileName), overwrite: true);
                }

                using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
                file.Write(content);
                return true;
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            options.ReportFault($"Events could not be stored: {fault.Message}");
            return false;
        }
    }
}
