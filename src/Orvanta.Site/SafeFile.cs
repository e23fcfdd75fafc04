namespace Orvanta.Site;

internal static class SafeFile
{
    /// <summary>Writes through a twin that is on the disk before it takes the name, so no reader sees half.</summary>
    public static void Write(string path, Stream content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var twin = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var file = File.Create(twin))
            {
                content.CopyTo(file);
                file.Flush(flushToDisk: true);
            }

            File.Move(twin, path, overwrite: true);
        }
        finally
        {
            File.Delete(twin);
        }
    }
}
