/*
 * Plays six-piece games through to the victory screen and checks the results it shows, the best
 * that is stored and where its buttons lead. Finish plays one game and returns its leaderboard
 * entry, which AssertShown then looks for on the screen beside the best so far. How long a game
 * dawdles and how many pieces go astray decide its score, so the tests can produce worse and
 * better results at will.
 */
using System.Globalization;
using Orvanta.Tests.Game.Puzzles;

namespace Orvanta.Tests.Game.Screens.Victory;

public sealed class VictoryScreenTests : PlayTest
{
    private const int Pieces = 6;

    private static ScreenType Current => MenuManager.Instance.CurrentScreen;

    private static VictoryScreen View => PuzzleFinishedManager.Instance.View;

    [Fact]
    public void TheBestOfAPieceCountIsReplacedOnlyByABetterResultAndShownBesideEachFinish()
    {
        // The order matters: the slow game sets the first best, the quick one replaces it, and the
        // middling one falls between them and must leave it alone.
        var slow = Finish(dawdle: 40, detours: 4);
        AssertShown(slow, slow);
        Player.Click("Victory.Home");
        Game.RunUntil(() => Current == ScreenType.MainMenu);

        var quick = Finish(dawdle: 0, detours: 0);
        Assert.True(quick.Score > slow.Score);
        AssertShown(quick, quick);
        Player.Back();
        Game.RunUntil(() => Current == ScreenType.MainMenu);

        var middling = Finish(dawdle: 10, detours: 1);
        // InRange includes its bounds, so the one added and the one taken off demand a score
        // strictly between the two.
        Assert.InRange(middling.Score, slow.Score + 1, quick.Score - 1);
        AssertShown(middling, quick);
        // After the third game the preferences still hold the quick one, with its time divided by
        // 1000.
        Assert.Equal(
            (quick.Score, quick.TimePlayed / 1000, quick.NrOfMoves),
            (Preferences.GetInt($"P{Pieces}_score"), Preferences.GetInt($"P{Pieces}_timePlayed"),
                Preferences.GetInt($"P{Pieces}_moveCount")));
    }

    [Fact]
    public void LeavingForTheCategoriesEndsTheGameAndFreesThePicture()
    {
        Finish(dawdle: 0, detours: 0);
        Game.RunUntil(() => View.Picture.Sprite is not null);
        // Kept here because the view lets go of its sprite, and the texture itself must be asked
        // whether it was freed.
        var picture = (Texture)View.Picture.Sprite!;

        Player.Click("Victory.Categories");

        Assert.Equal(ScreenType.SelectCategory, Current);
        Assert.False(Manager.PuzzleCreated);
        Game.Run(1);
        Assert.Null(View.Picture.Sprite);
        Assert.False(picture.IsAlive);
    }

    [Fact]
    public void WithTheLeaderboardSwitchedOnASignedOutPlayerIsOfferedToSignIn()
    {
        // The preference has to be written before the settings are read, and both have to happen
        // before the game that ends on the screen.
        Preferences.SetInt("leaderboardEnabled", 1);
        AppSettingsReader.ReadAppSettings();

        Finish(dawdle: 0, detours: 0);

        Assert.True(Player.Sees(LanguageManager.GetTranslatedText("LeaderBoard.SignInText")));
        Assert.NotNull(Player.Find("LeaderBoard.SignIn"));
        Assert.Equal(1, PlayerSettings.LoginGPGSPopupShowCountAfterPuzzleFinished);
    }

    [Fact]
    public void AGameLeftAtOnceIsInTheHallOfFameAndItsCardShowsTheFinish()
    {
        var result = Finish(dawdle: 0, detours: 0);
        Player.Click("Victory.Home");
        Player.Click("MainMenu.HallOfFame");
        Player.Click("HallOfFameCell");

        var card = WindowScreenManager.Instance.GetWindow<FinishedPuzzlePopup>(WindowPanel.PopupFinishedPuzzle)!;
        Assert.True(card.IsShown);
        Assert.True(Player.Sees(card.SavedPuzzleInfo!.Title));
        // The card has one layout for square pictures and one for the rest. Assert.Single also
        // proves that just one of them is active.
        var isSquare = CategoryXmlHelper.GetPuzzleById(card.SavedPuzzleInfo.ImageID)!.IsSquare;
        Assert.Equal(
            isSquare ? "SquareLayout" : "RectangleLayout",
            Assert.Single(card.Body.Children, layout => layout.Active).Name);
        Assert.True(Player.Sees(DateTimeUtil.TimeToString(result.TimePlayed / 1000.0)));
        // The picture may arrive after the card opens, so the game runs until an image that is
        // really visible has its texture.
        Game.RunUntil(() => Game.World.Root.FindAll<Image>().Any(image => image.Name == "FinishPicture"
            && image.IsActiveInScene && image.Sprite is Texture));

        Player.Click("Close");
        Game.Run(1);
        Assert.False(card.IsShown);
    }

    /// <summary>Plays a game to the victory screen, with a pause and pieces dropped in the wrong places.</summary>
    private LeaderBoardEntry Finish(double dawdle, int detours)
    {
        Puzzler.Open(Pieces, PuzzleMode.SnapToNeighbour);
        // A first bit of solving comes before the pause, so the time passes in a game that is
        // under way.
        Puzzler.Solve(1);
        Game.Run(dawdle);
        for (var detour = 0; detour < detours; detour++)
        {
            var loose = Puzzle.ScrollRectPieces[0];
            // The piece is first put four units off its goal and then laid, which costs more moves
            // than laying it straight away.
            Puzzler.Move(loose, Puzzle.GetGoal(loose) + new Vector2(0, 4));
            Puzzler.Lay(loose);
        }

        Puzzler.Solve();
        Player.Click("Play.Continue");
        Assert.Equal(ScreenType.Victory, Current);
        return Manager.LeaderBoardEntry!;
    }

    /// <summary>
    /// Fixes the digit grouping whatever the machine's culture: 12345 is looked for as "12,345".
    /// </summary>
    private static CultureInfo Gb => CultureInfo.GetCultureInfo("en-GB");

    /// <summary>
    /// A finish that is itself the best is passed as both arguments.
    /// </summary>
    private void AssertShown(LeaderBoardEntry current, LeaderBoardEntry best)
    {
        Assert.True(Player.Sees($"{Pieces} pieces"));
        foreach (var shown in new[] { current, best })
        {
            Assert.True(Player.Sees(shown.Score.ToString("N0", Gb)), $"The score {shown.Score} is not shown.");
            Assert.True(Player.Sees($"{shown.NrOfMoves}"), $"{shown.NrOfMoves} moves are not shown.");
            Assert.True(Player.Sees(DateTimeUtil.TimeToString(shown.TimePlayed / 1000.0)));
        }
    }
}
