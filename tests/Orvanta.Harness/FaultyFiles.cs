namespace Orvanta.Harness;

/// <summary>How a planned fault behaves.</summary>
public enum FaultMode
{
    /// <summary>The operation fails, and the ones after it work again.</summary>
    Once,

    /// <summary>The operation and every one after it fail.</summary>
    FromThenOn,

    /// <summary>The process dies inside the operation: a write may be cut off, and nothing after it is done.</summary>
    Crash,
}

/// <summary>Makes the operation of that number, counting from 1, fail.</summary>
public sealed record Fault(int Operation, FaultMode Mode);

/// <summary>
/// The real disk, with hooks through which a test can make operations fail. Everything that reads, opens or changes
/// a file is counted; a write is three operations, as on the disk: opening, writing and flushing.
/// </summary>
public sealed class FaultyFiles : IFileSystem
{
    /// <summary>The system's number for a full disk, as the runtime gives it in an exception.</summary>
    private const int NoSpaceLeft = 28;

    private readonly DiskFileSystem _disk = new();
    private readonly Lock _counting = new();
    private readonly List<string> _log = [];

    /// <summary>Asked, with the operation's name and path, before everything that opens or changes a file.</summary>
    public Func<string, string, bool>? Fails { get; set; }

    /// <summary>
    /// True makes the disk full: a file may still be created, and every byte written to it fails as a full disk
    /// fails. Renames and deletions go on working.
    /// </summary>
    public bool IsFull { get; set; }

    /// <summary>Armed by <see cref="Arm"/>; null lets every counted operation through.</summary>
    public Fault? Fault { get; private set; }

    /// <summary>True once a planned crash happened: from then on no operation reaches the disk.</summary>
    public bool HasCrashed { get; private set; }

    /// <summary>True once the planned fault struck.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>The counted operations since the last <see cref="Arm"/>.</summary>
    public int Operations
    {
        get
        {
            lock (_counting)
            {
                return _log.Count;
            }
        }
    }

    /// <summary>"Operation path" for each counted operation, in order.</summary>
    public IReadOnlyList<string> Log
    {
        get
        {
            lock (_counting)
            {
                return [.. _log];
            }
        }
    }

    /// <summary>Raised after each counted operation that reached the disk, on the thread that made it.</summary>
    public event Action<string, string>? Done;

    /// <summary>Starts counting from nothing, with the given fault or none.</summary>
    public void Arm(Fault? fault)
    {
        lock (_counting)
        {
            _log.Clear();
            (Fault, HasCrashed, HasFailed) = (fault, false, false);
        }
    }

    public bool FileExists(string path) => _disk.FileExists(path);

    public bool DirectoryExists(string path) => _disk.DirectoryExists(path);

    public DateTime GetLastWriteTimeUtc(string path) => _disk.GetLastWriteTimeUtc(path);

    public string[] GetFiles(string folder, string pattern = "*", bool recursive = false) =>
        _disk.GetFiles(folder, pattern, recursive);

    public string[] GetDirectories(string folder) => _disk.GetDirectories(folder);

    public Stream OpenRead(string path) => Counted(nameof(OpenRead), path, () => _disk.OpenRead(path));

    public void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        Check("Create", path, nameof(WriteAllBytes));
        using (var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0))
        {
            Reached("Create", path);
            if (IsFull && content.Length > 0)
            {
                throw new IOException($"No space left on device : '{path}'", NoSpaceLeft);
            }

            if (IsFaulty("Write", path, hook: null))
            {
                // A disk that fills up, or a process that dies, leaves the part that was written.
                stream.Write(content[..(content.Length / 2)]);
                throw Failure("Write", path);
            }

            stream.Write(content);
            Reached("Write", path);
            Check("Flush", path, hook: null);
            stream.Flush(flushToDisk: true);
        }

        Reached("Flush", path);
    }

    public void Move(string from, string to) => Counted(nameof(Move), to, () => _disk.Move(from, to));

    public void Delete(string path) => Counted(nameof(Delete), path, () => _disk.Delete(path));

    public void CreateDirectory(string path) =>
        Counted(nameof(CreateDirectory), path, () => _disk.CreateDirectory(path));

    public void DeleteDirectory(string path) =>
        Counted(nameof(DeleteDirectory), path, () => _disk.DeleteDirectory(path));

    private static IOException Failure(string operation, string path) => new($"{operation} failed for {path}.");

    private void Counted(string operation, string path, Action act) => Counted(operation, path, () =>
    {
        act();
        return true;
    });

    private T Counted<T>(string operation, string path, Func<T> act)
    {
        Check(operation, path, operation);
        var result = act();
        Reached(operation, path);
        return result;
    }

    private void Check(string operation, string path, string? hook)
    {
        if (IsFaulty(operation, path, hook))
        {
            throw Failure(operation, path);
        }
    }

    /// <param name="hook">The name under which <see cref="Fails"/> is asked; null asks it nothing.</param>
    private bool IsFaulty(string operation, string path, string? hook)
    {
        if (hook is not null && Fails?.Invoke(hook, path) == true)
        {
            return true;
        }

        lock (_counting)
        {
            if (HasCrashed)
            {
                return true;
            }

            _log.Add($"{operation} {path}");
            var strikes = Fault is { } fault && (fault.Mode == FaultMode.FromThenOn
                ? _log.Count >= fault.Operation
                : _log.Count == fault.Operation);
            HasCrashed = strikes && Fault!.Mode == FaultMode.Crash;
            HasFailed |= strikes;
            return strikes;
        }
    }

    private void Reached(string operation, string path) => Done?.Invoke(operation, path);
}
