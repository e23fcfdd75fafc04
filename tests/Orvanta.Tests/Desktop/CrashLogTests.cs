/*
 * Reports an exception through CrashLog into a temporary folder and checks both the log file and
 * the message on the error stream.
 */
using Orvanta.Desktop.Startup;

namespace Orvanta.Tests.Desktop;

public sealed class CrashLogTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("orvanta-crash-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void AFailureIsWrittenDownAndThePlayerToldWhere()
    {
        var said = new StringWriter();
        // Console.Error belongs to the whole process, so it is put back even when the report
        // throws.
        var before = Console.Error;
        Console.SetError(said);
        try
        {
            new CrashLog(_folder.FullName).Report(new InvalidOperationException("The table fell over."));
        }
        finally
        {
            Console.SetError(before);
        }

        var log = Assert.Single(_folder.GetFiles("crash-*.log"));
        Assert.Contains("The table fell over.", File.ReadAllText(log.FullName));
        Assert.Contains(log.FullName, said.ToString());
    }
}
