/*
 * Downloads content either as text or into a file, as routines that run across frames. Both public
 * downloads create one result object and pass it to Fetch, which makes the attempts and lets
 * Follow watch each one frame by frame and fill in the outcome. Only then is the result reported
 * to the monitor and handed to the callback. File transfers belong to a stream, so they can give
 * way to others and feed the shared speed gauge; text transfers have none and do neither.
 */
using System.Text;

namespace Orvanta.Game.Content.Network;

/// <summary>
/// Fetches an address of the game's site, in up to three attempts, and reports the outcome to the connectivity monitor.
/// A transfer whose routine is stopped is cancelled, and neither reports nor calls back.
/// </summary>
public static class FileTransfer
{
    private const int Attempts = 3;
    private const float SecondsBetweenAttempts = 3;
    private const int FramesBetweenSpeedSamples = 6;
    private const int LongestText = 4 << 20;
    private const int LongestFile = 256 << 20;

    /// <summary>The callback gets null after a failure, and the other one, when given, hears why first.</summary>
    public static Routine DownloadFileReturnDataAsString(
        string url,
        FileTransferTimeout timeout,
        FileTransferWaitForInternetConnection waitForInternet,
        Action<string?> resultCallBack,
        Action<string>? failureCallBack = null)
    {
        var result = new FileTransferResult();
        yield return Wait.For(Fetch(url, stream: null, timeout, waitForInternet, result));
        Report(result);
        if (result.Failure is { } failure)
        {
            failureCallBack?.Invoke(failure);
        }

        // Decoding keeps a leading byte order mark as a character, which an XML parser would
        // reject in a string, so it is cut off here.
        resultCallBack(result.Bytes is { } body ? Encoding.UTF8.GetString(body).TrimStart('\uFEFF') : null);
    }

    /// <summary>The file is created or replaced only on success.</summary>
    public static Routine DownloadFileAndWriteToDisk(
        string url,
        string saveToPath,
        DownloadStream downloadStream,
        FileTransferTimeout timeout,
        FileTransferWaitForInternetConnection waitForInternet,
        bool notifyUserDiskFull,
        Action<FileTransferResult>? resultCallBack)
    {
        var result = new FileTransferResult();
        yield return Wait.For(Fetch(url, downloadStream, timeout, waitForInternet, result));
        if (result.Bytes is { } body)
        {
            // The write runs as a job and the routine waits for it, so the callback finds the file
            // in place when Result is true.
            var write = Jobs.Run(() => ContentFiles.TryWrite(saveToPath, body));
            yield return Wait.For(write);
            // Clearing the bytes makes Result false, so callers do not take the file for stored.
            // IsUnwritten still lets Report count the connection as good, which is why the report
            // comes after the write.
            if (!write.Result)
            {
                (result.Bytes, result.DownloadSpeed, result.IsUnwritten) = (null, 0, true);
                result.Failure = "the file could not be written";
                if (notifyUserDiskFull)
                {
                    StorageNotices.SavingFailed();
                }
            }
        }

        Report(result);
        resultCallBack?.Invoke(result);
    }

    /// <summary>True also when the game ships no such file; nothing is written then. Any thread may call it.</summary>
    public static bool MoveFileFromResourcesToDiskFolder(string resourcesFilename, string outputFilepath)
    {
        // The source stays where it is: its content is read and written to the target. False means
        // that the file exists but could not be read or written.
        var source = Path.Combine(Host.ResourceFolder, resourcesFilename);
        return !Files.FileExists(source)
            || (ContentFiles.ReadBytes(source) is { } content && ContentFiles.TryWrite(outputFilepath, content));
    }

    /// <summary>
    /// Leaves its outcome in the caller's result, which all attempts share: a failure's reason is
    /// replaced by that of the next attempt and cleared by a success.
    /// </summary>
    private static Routine Fetch(
        string url,
        DownloadStream? stream,
        FileTransferTimeout timeout,
        FileTransferWaitForInternetConnection waitForInternet,
        FileTransferResult result)
    {
        for (var number = 1; ; number++)
        {
            // The last attempt may take its time, as long as something keeps arriving.
            var isLimited = number < Attempts || timeout == FileTransferTimeout.Short;
            var request = WebRequest.Get(url, stream is null ? LongestText : LongestFile);
            // The enum's value is the limit in seconds. Medium gives 15 to each of the first two
            // attempts and no fixed limit to the third; Short gives 8 to all three.
            using (var attempt = new TransferAttempt(request, isLimited ? (int)timeout : float.PositiveInfinity))
            {
                yield return Wait.For(Follow(attempt, stream, result));
            }

            // With Yes, a retry starts only once the network is back, so that a lost connection
            // does not use up the remaining attempts.
            if (waitForInternet == FileTransferWaitForInternetConnection.Yes)
            {
                yield return Wait.Until(() => DeviceInfo.Has4GorWifiEnabled);
            }

            if (result.Result || result.Aborted || number == Attempts)
            {
                yield break;
            }

            yield return Wait.Seconds(SecondsBetweenAttempts);
        }
    }

    private static Routine Follow(TransferAttempt attempt, DownloadStream? stream, FileTransferResult result)
    {
        var budget = DownloadPackageManager.Instance.Budget;
        for (var frame = 1; ; frame++)
        {
            // Checked before each frame's wait, so a transfer whose stream must give way ends
            // without waiting for another frame. Bytes stay null, and Aborted keeps Fetch from
            // trying again.
            if (stream is { } own && budget.DoINeedToAbortTransfer(own))
            {
                result.Aborted = true;
                yield break;
            }

            yield return Wait.Frame;
            attempt.CountFrame(Time.Delta);
            if (attempt.Request.IsDone || attempt.IsOverdue)
            {
                break;
            }

            // A sample is taken every sixth frame, and only until the gauge holds three, so that
            // it has figures before the first large file is complete. Later samples come from
            // finished transfers.
            if (stream is not null && frame % FramesBetweenSpeedSamples == 0
                && !budget.Speed.MinimumNumberOfSpeedSamplesAvailable)
            {
                budget.Speed.AddSpeedTest(attempt.Speed);
            }
        }

        // An empty body counts as a failure, even when the request itself completed without an
        // error.
        if (attempt.Request.Body is { Length: > 0 } body)
        {
            (result.Bytes, result.DownloadSpeed, result.Failure) = (body, attempt.Speed, null);
        }
        else
        {
            // The request's own reason comes first; without one, a finished request had an empty
            // body, and an unfinished one ran over its limit.
            result.Failure = attempt.Request.Failure
                ?? (attempt.Request.IsDone ? "the answer was empty" : "no answer in time");
        }
    }

    private static void Report(FileTransferResult result)
    {
        var monitor = InternetConnectionStatusManager.Instance;
        // A speed of 0 can mean that the transfer took no measurable time, so it is kept out of
        // the monitor's speed figures; the outcome below is still reported.
        if (result is { Bytes: { } body, DownloadSpeed: > 0 })
        {
            monitor.AddDownloadSpeedSample(result.DownloadSpeed, body.Length);
        }

        // Giving way says nothing about the connection, and a full disk nothing bad.
        monitor.AddDownloadResult(result switch
        {
            { Aborted: true } => InternetConnectionStatusManager.DownloadResult.Unknown,
            { Result: true } or { IsUnwritten: true } => InternetConnectionStatusManager.DownloadResult.Success,
            _ => InternetConnectionStatusManager.DownloadResult.Failed,
        });
    }
}
