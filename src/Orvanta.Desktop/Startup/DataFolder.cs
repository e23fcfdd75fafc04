using static System.Environment;

namespace Orvanta.Desktop.Startup;

/// <summary>The data folder, held against other copies of the game. The system frees it even after a crash.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = "orvanta.lock";
    private const int HeldOnLinux = 11;
    private const int HeldOnMacOS = 35;
    private const int HeldOnWindows = unchecked((int)0x80070020);
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly FileStream _lock;

    private DataFolder(string path)
    {
        Location = path;
        _ = OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, OwnerOnly);
        _lock = File.Open(Path.Combine(path, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

        // A lock file left by an earlier run opens even in a folder that takes no new files.
        File.Create(_lock.Name + FileSystemExtensions.TwinSuffix, bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
    }

    public static string DefaultPath => Path.Combine(
        GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify), Product.Name);

    public string Location { get; }

    /// <exception cref="StartupException">The folder is in use or cannot be written.</exception>
    public static DataFolder Claim(string? path)
    {
        path ??= DefaultPath;
        try
        {
            return new DataFolder(path);
        }
        catch (IOException failure) when (failure.HResult is HeldOnLinux or HeldOnMacOS or HeldOnWindows)
        {
            throw new StartupException($"the game is already running on the data folder '{path}'");
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            throw new StartupException($"cannot write to the data folder '{path}': {failure.Message}");
        }
    }

    public void Dispose() => _lock.Dispose();
}
