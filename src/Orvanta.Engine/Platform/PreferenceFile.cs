using System.Globalization;
using System.Text;

namespace Orvanta.Engine.Platform;

/// <summary>
/// The preferences on the disk: a line of type, key and value each, under a line with their checksum. The file holds
/// the key to every saved game, so it is kept twice.
/// </summary>
internal sealed class PreferenceFile(IFileSystem files, string folder)
{
    private readonly string[] _copies =
        [Path.Combine(folder, "preferences.txt"), Path.Combine(folder, "preferences.backup.txt")];

    private readonly Lock _writing = new();
    private long _savedRevision;

    public long SavedRevision => Interlocked.Read(ref _savedRevision);

    /// <summary>Throws when a copy exists that could not be read and no other serves: it must not be overwritten.</summary>
    public Dictionary<string, object> Read()
    {
        Exception? unreadable = null;
        foreach (var path in _copies.Where(files.FileExists))
        {
            try
            {
                if (Parse(files.ReadAllText(path)) is { } values)
                {
                    // Whichever copy is missing or was passed over is written again at the next save.
                    _savedRevision = unreadable is null && _copies.All(files.FileExists) ? 0 : -1;
                    return values;
                }

                files.SetAside(path);
            }
            catch (Exception failure) when (failure.IsFileError())
            {
                unreadable = failure;
            }
        }

        return unreadable is null ? [] : throw new IOException("The preferences cannot be read.", unreadable);
    }

    /// <summary>
    /// The texts that copies set aside as damaged still hold under the key, read line by line without the checksum,
    /// newest copy first. Nothing read here is trusted: the caller proves each before it keeps one.
    /// </summary>
    public List<string> Salvage(string key)
    {
        var escaped = Uri.EscapeDataString(key);
        var texts = new List<string>();
        var copies = _copies
            .SelectMany(copy => files.GetFiles(folder, $"{Path.GetFileName(copy)}{FileSystemExtensions.SetAsideSuffix}*"))
            .OrderByDescending(files.GetLastWriteTimeUtc);
        foreach (var path in copies)
        {
            try
            {
                texts.AddRange(files.ReadAllText(path).Split('\n')
                    .Select(line => line.Split(' '))
                    .Where(parts => parts is ["s", var name, { Length: > 0 }] && name == escaped)
                    .Select(parts => Uri.UnescapeDataString(parts[2])));
            }
            catch (Exception failure) when (failure.IsFileError())
            {
                // A copy that cannot be opened holds nothing to go on with.
            }
        }

        return texts;
    }

    public bool TryWrite(Dictionary<string, object> values, long revision)
    {
        lock (_writing)
        {
            if (revision <= _savedRevision)
            {
                return true;
            }

            try
            {
                var content = Encoding.UTF8.GetBytes(Format(values));
                foreach (var path in _copies)
                {
                    files.WriteSafely(path, content);
                }
            }
            catch (Exception failure) when (failure.IsFileError())
            {
                return false;
            }

            Interlocked.Exchange(ref _savedRevision, revision);
            return true;
        }
    }

    private static string Format(Dictionary<string, object> values)
    {
        var lines = new StringBuilder();
        foreach (var (key, value) in values)
        {
            var type = value switch { int => 'i', float => 'f', _ => 's' };
            var text = Convert.ToString(value, CultureInfo.InvariantCulture)!;
            lines.Append($"{type} {Uri.EscapeDataString(key)} {Uri.EscapeDataString(text)}\n");
        }

        var body = lines.ToString();
        return $"{Checksum(body)}\n{body}";
    }

    private static Dictionary<string, object>? Parse(string content)
    {
        if (content.Split('\n', 2) is not [var checksum, var body] || checksum != Checksum(body))
        {
            return null;
        }

        var values = new Dictionary<string, object>();
        foreach (var line in body.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Split(' ') is not [var type, var key, var text]
                || ParseValue(type, Uri.UnescapeDataString(text)) is not { } value)
            {
                return null;
            }

            values[Uri.UnescapeDataString(key)] = value;
        }

        return values;
    }

    private static object? ParseValue(string type, string text) => type switch
    {
        "i" when int.TryParse(text, CultureInfo.InvariantCulture, out var whole) => whole,
        "f" when float.TryParse(text, CultureInfo.InvariantCulture, out var fraction) => fraction,
        "s" => text,
        _ => null,
    };

    /// <summary>64-bit FNV-1a.</summary>
    private static string Checksum(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var character in text)
        {
            hash = (hash ^ character) * 1099511628211UL;
        }

        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }
}
