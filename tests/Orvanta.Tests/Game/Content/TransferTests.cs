/*
 * Checks how single files are downloaded to disk and how the game judges its connection from
 * probes, transfers and speeds. Each test gets its own ScriptedSite and a headless game that talks
 * to it, with a target file that already holds "old", so a failed transfer can be seen to leave it
 * alone. Begin starts a transfer inside the game, and Finish runs the game until the transfer
 * reports back. The last two theories need neither site nor transfer: they feed figures straight
 * into the classes that judge them.
 */
using System.IO.Pipelines;
using System.Net;

namespace Orvanta.Tests.Game.Content;

public sealed class TransferTests : IDisposable
{
    private readonly ScriptedSite _site = new();
    private readonly HeadlessGame _game;

    public TransferTests()
    {
        // The list has to be served before the game starts, and the target can be written only
        // afterwards, because its folder comes from the game.
        _site.List();
        _game = new HeadlessGame(_site.Options);
        File.WriteAllText(Target, "old");
    }

    private string Target => Path.Combine(_game.DataFolder, "target");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The cases are an empty body, a status of 201 instead of 200, a server error, a body shorter
    /// than announced, and an announced length that doesn't fit in an int.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, 0, 0)]
    [InlineData(HttpStatusCode.Created, 5, 5)]
    [InlineData(HttpStatusCode.InternalServerError, 5, 5)]
    [InlineData(HttpStatusCode.OK, 5, 500)]
    [InlineData(HttpStatusCode.OK, 5, 5_000_000_000)]
    public void ABadAnswerIsTriedThreeTimesAndLeavesTheFileAlone(HttpStatusCode status, int sent, long announced)
    {
        _site.Answers["file"] = () => new HttpResponseMessage(status)
        {
            Content = new ByteArrayContent(new byte[sent]) { Headers = { ContentLength = announced } },
        };

        var result = Finish(Begin());

        Assert.Equal((false, 3, "old"), (result.Result, _site.TimesAsked("file"), File.ReadAllText(Target)));
    }

    [Theory]
    [InlineData(60_000)]
    [InlineData(null)]
    public void AnAnswerIsStoredWholeWhetherItsLengthIsAnnouncedOrNot(int? announced)
    {
        // The pattern repeats after 251 bytes, which divides no usual buffer size, so a lost,
        // doubled or swapped block changes the result.
        var sent = Enumerable.Range(0, 60_000).Select(at => (byte)(at % 251)).ToArray();
        _site.Answers["file"] = () =>
        {
            var pipe = new Pipe();
            // 60,000 bytes stay below the 65,536 at which a default pipe makes its writer wait. A
            // larger body would block here, as nothing reads yet.
            pipe.Writer.AsStream().Write(sent);
            pipe.Writer.Complete();
            return new()
            {
                Content = new StreamContent(pipe.Reader.AsStream()) { Headers = { ContentLength = announced } },
            };
        };

        Assert.True(Finish(Begin()).Result);
        Assert.Equal(sent, File.ReadAllBytes(Target));
    }

    /// <summary>
    /// The sums are 96 and 186 seconds, both under the 200 that Finish allows. A longer case needs
    /// a higher limit there.
    /// </summary>
    [Theory]
    [InlineData(10, 15 + 3 + 15 + 3 + 60)]
    [InlineData(80, 60 + 3 + 60 + 3 + 60)]
    public void AStalledTransferAlwaysEnds(int percentSent, int seconds)
    {
        _site.Answers["file"] = () =>
        {
            // The writer is never completed, so the reader gets its first bytes and then waits
            // without an end or an error.
            var pipe = new Pipe();
            pipe.Writer.AsStream().Write(new byte[percentSent]);
            return new() { Content = new StreamContent(pipe.Reader.AsStream()) { Headers = { ContentLength = 100 } } };
        };
        var began = Time.Seconds;

        Assert.False(Finish(Begin()).Result);
        Assert.InRange(Time.Seconds - began, seconds, seconds + 1);
    }

    [Fact]
    public void ATransferMayWaitForTheNetworkAndFailsWhenTheDiskDoes()
    {
        // No answer is set for "file" yet, so the first request gets a 404. With the network gone,
        // the transfer then waits instead of using up its tries, and the count stays at 1.
        _game.Desktop.IsNetworkReachable = false;
        var outcome = Begin(FileTransferWaitForInternetConnection.Yes);
        _game.Run(20);
        Assert.Equal((false, 1), (outcome.IsCompleted, _site.TimesAsked("file")));

        _site.Serve("file", "new");
        _game.Desktop.IsNetworkReachable = true;
        Assert.Equal((true, "new"), (Finish(outcome).Result, File.ReadAllText(Target)));

        _site.Serve("file", "newer");
        // Matching by prefix also fails a file whose name merely begins with the target's path,
        // such as one with an added extension.
        _game.Disk.Fails = (_, path) => path.StartsWith(Target, StringComparison.Ordinal);
        Assert.Equal((false, "new"), (Finish(Begin()).Result, File.ReadAllText(Target)));
    }

    /// <summary>A server of plain content files has no probe address, but every one has the package list.</summary>
    [Fact]
    public void TheConnectionIsLostOnTheSecondFailedProbeAndFoundByTheFirstGoodOne()
    {
        var changes = new List<bool>();
        InternetConnectionStatusManager.Instance.OnInternetStatusConnectionChange += changes.Add;
        // The probe address answers 204 from here to the end, which counts as a failure. The
        // connection is found again through the package list alone, once List gives it a 200.
        _site.Serve("probe", [], HttpStatusCode.NoContent);
        _site.Serve(ScriptedSite.PackageList, [], HttpStatusCode.NoContent);
        _game.Run(50);
        InternetConnectionStatusManager.Instance.CheckWhenStale();
        _game.Run(11);
        Assert.Equal(1, _site.TimesAsked("HEAD probe"));

        InternetConnectionStatusManager.Instance.CheckWhenStale();
        _game.Run(1);
        // One failed check must not raise the event; ten seconds later the loss is reported.
        Assert.Empty(changes);
        _game.Run(10);
        Assert.False(DeviceInfo.HasInternetConnection);
        _site.List();
        _game.Run(3);

        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void ATransferThatSucceedsShowsTheSiteReachableWhateverTheProbeSays()
    {
        var changes = new List<bool>();
        InternetConnectionStatusManager.Instance.OnInternetStatusConnectionChange += changes.Add;
        // This removes the package list as well as the probe, so both ways of checking get a 404.
        _site.Answers.Clear();
        _game.Run(61);
        InternetConnectionStatusManager.Instance.CheckWhenStale();
        _game.Run(5);
        Assert.False(DeviceInfo.HasInternetConnection);

        _site.Serve("file", "new");
        Assert.True(Finish(Begin()).Result);

        Assert.Equal([false, true], changes);
        Assert.True(InternetConnectionStatusManager.HasStableInternetConnection);
        // The probe would still fail, so the count must stand still: a probe in these ten seconds
        // could undo what the transfer has shown.
        var asked = _site.TimesAsked("HEAD probe");
        _game.Run(10);
        Assert.Equal(asked, _site.TimesAsked("HEAD probe"));
    }

    /// <summary>
    /// One success in four outcomes is unstable and one in three is stable, yet four failures
    /// without a success still pass. Slow files count from a size of 10,000, and it takes three of
    /// them.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0, 0, false)]
    [InlineData(1, 2, 0, 0, true)]
    [InlineData(0, 4, 0, 0, true)]
    [InlineData(0, 0, 2, 10_000, true)]
    [InlineData(0, 0, 3, 10_000, false)]
    [InlineData(0, 0, 3, 9_999, true)]
    public void StabilityFollowsOutcomesAndSpeeds(int successes, int failures, int slowFiles, int size, bool isStable)
    {
        var figures = new TransferFigures();
        for (var outcome = 0; outcome < successes + failures; outcome++)
        {
            figures.AddOutcome(outcome < successes);
        }

        for (var file = 0; file < slowFiles; file++)
        {
            figures.AddSpeed(5, size);
        }

        Assert.Equal(isStable, figures.IsStable);
    }

    /// <summary>
    /// Four speeds averaging 112.5 give 5 transfers and four averaging 11.75 give 2, while three of
    /// 900 give 3. In the last case, two faster files after four slow ones don't lift the number
    /// from 2.
    /// </summary>
    [Theory]
    [InlineData(5, 120, 130, 110, 90)]
    [InlineData(2, 10, 12, 14, 11)]
    [InlineData(3, 900, 900, 900)]
    [InlineData(2, 10, 10, 10, 10, 200, 80)]
    public void TheNumberOfTransfersFollowsTheSpeed(int transfers, params int[] speeds)
    {
        var gauge = new SpeedGauge();
        Array.ForEach(speeds, speed => gauge.AddSpeedTest(speed));

        Assert.Equal(transfers, gauge.MaxNumberConcurrentDownloadsCurrentSession);
    }

    private Task<FileTransferResult> Begin(FileTransferWaitForInternetConnection waits = default)
    {
        // SetResult throws when called twice, so a transfer that reports its outcome more than
        // once doesn't pass unnoticed.
        var outcome = new TaskCompletionSource<FileTransferResult>();
        DownloadPackageManager.Instance.StartRoutine(FileTransfer.DownloadFileAndWriteToDisk(
            "file", Target, DownloadStream.Other, FileTransferTimeout.Medium, waits, false, outcome.SetResult));
        return outcome.Task;
    }

    private FileTransferResult Finish(Task<FileTransferResult> outcome)
    {
        // The callback comes from the game's own loop, so the loop has to run first. Reading
        // Result straight away would block on a game that nobody is running.
        _game.RunUntil(() => outcome.IsCompleted, seconds: 200);
        return outcome.Result;
    }
}
