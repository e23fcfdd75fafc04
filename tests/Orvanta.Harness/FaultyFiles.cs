namespace Orvanta.Harness;

/// <summary>The real disk, with a hook through which a test can make operations fail.</summary>
public sealed class FaultyFiles : IFileSystem
{
    private readonly DiskFileSystem _disk = new();

    /// <summary>Asked, with the operation's name and path, before everything that opens or changes a file.</summary>
    public Func<string, string, bool>? Fails { get; set; }

    public bool FileExists(string path) => _disk.FileExists(path);

    public bool DirectoryExists(string path) => _disk.DirectoryExists(path);

    public DateTime GetLastWriteTimeUtc(string path) => _disk.GetLastWriteTimeUtc(path);

    public string[] GetFiles(string folder, string pattern = "*", bool recursive = false) =>
        _disk.GetFiles(folder, pattern, recursive);

    public string[] GetDirectories(string folder) => _disk.GetDirectories(folder);

    public Stream OpenRead(string path) => _disk.OpenRead(Checked(path));

    public void WriteAllBytes(string path, ReadOnlySpan<byte> content) => _disk.WriteAllBytes(Checked(path), content);

    public void Move(string from, string to) => _disk.Move(from, Checked(to));

    public void Delete(string path) => _disk.Delete(Checked(path));

    public void CreateDirectory(string path) => _disk.CreateDirectory(Checked(path));

    public void DeleteDirectory(string path) => _disk.DeleteDirectory(Checked(path));

    private string Checked(string path, [System.Runtime.CompilerServices.CallerMemberName] string operation = "") =>
        Fails?.Invoke(operation, path) == true ? throw new IOException($"{operation} failed for {path}.") : path;
}
