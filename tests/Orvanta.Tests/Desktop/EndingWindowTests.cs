namespace Orvanta.Tests.Desktop;

/// <summary>Killed a moment after a move, or stopped or closed at once, the window's game comes back with it.</summary>
public sealed class EndingWindowTests : IDisposable
{
    /// <summary>Longer than the rest after which a game in progress saves itself.</summary>
    private static readonly TimeSpan AMoment = TimeSpan.FromSeconds(2);

    private readonly WindowRoad _road = new();

    public void Dispose() => _road.Dispose();

    [LinuxTheory]
    [InlineData("KILL")]
    [InlineData("TERM")]
    [InlineData("close")]
    public void AMoveIsKeptWhenTheGameIsKilledStoppedOrClosed(string ending)
    {
        _road.Start();
        _road.Mirror.Click("AcceptPolicy");
        _road.AwaitTheCatalogue();
        _road.Restart();
        _road.StartTheFirstPuzzle();
        _road.Solve(1);
        _road.Twin.Run(AMoment.TotalSeconds);
        var expected = SaveAndLoadManager.Instance.LoadPuzzle(PlayerSettings.LastPlayedPuzzleId)!.PlaygroundPieces;
        var inTheTray = _road.Puzzler.Puzzle.PieceCount - 1;

        // Killed, it keeps what the save after a rest wrote, timed by the real clock; asked, it saves as it ends.
        if (ending == "KILL")
        {
            _road.Game.Wait(AMoment);
        }

        End(ending);
        _road.Start("--data-dir", _road.DataFolder);
        End("TERM");

        using var reader = new HeadlessGame(new GameOptions { Files = folder => CopyGames(_road.DataFolder, folder) });
        var saved = SaveAndLoadManager.Instance.LoadPuzzle(PlayerSettings.LastPlayedPuzzleId);
        Assert.NotNull(saved);
        var (piece, twin) = (Assert.Single(saved.PlaygroundPieces), Assert.Single(expected));
        Assert.Equal((twin.Col, twin.Row, twin.Placed), (piece.Col, piece.Row, piece.Placed));
        Assert.InRange(Vector2.Distance(new(twin.X, twin.Y), new(piece.X, piece.Y)), 0, 0.01f);
        Assert.Equal(inTheTray, saved.ScrollRectPieces.Count);
    }

    private void End(string ending)
    {
        if (ending == "close")
        {
            var window = ulong.Parse(_road.Desktop.Do("search --onlyvisible --name ^Orvanta$").Split('\n')[0]);
            CloseRequest.Send(_road.Desktop.Display, window);
        }
        else
        {
            _road.Game.Signal(ending);
        }

        var (code, _, errors) = _road.Game.WaitForExit();
        Assert.True(ending == "KILL" || code == 0, errors);
    }

    /// <summary>The saved games and the preferences that hold their key.</summary>
    private static void CopyGames(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            if (relative.StartsWith("preferences", StringComparison.Ordinal)
                || relative.StartsWith("SaveData", StringComparison.Ordinal))
            {
                var target = Path.Combine(to, relative);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target, overwrite: true);
            }
        }
    }
}
