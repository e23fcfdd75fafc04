/*
 * Leads a scripted player through the tutorials and, at each hand, compares its drawn outline with
 * the texts around it. AssertInView does the check: it takes the outline from Silhouette, collects
 * the rectangles to keep free with Texts and Headings, and asks Covers about each pair. All of
 * these read the live scene, so a result holds only for that moment; the test therefore checks
 * before following a hand and hands Follow a second check to run.
 */
using Tutorial = Orvanta.Game.Popups.Tutorials.TutorHandManager.Tutorial;

namespace Orvanta.Tests.Game.Popups;

/// <summary>
/// The hand and the words beside it, from the smallest window to the largest and in three languages: the player can
/// still read what the hand points at, the clock or the moves, and the headings.
/// </summary>
public sealed class TutorialPlacementTests
{
    // Sampled along each side of the hand's outline.
    private const int PointsPerSide = 8;

    private static HandManager Hand => World.Current.Root.FindAll<TutorHandManager>().Single().Hand!;

    [Theory]
    [InlineData(1024, 640, "en-GB")]
    [InlineData(1280, 800, "ar-EG")]
    [InlineData(3840, 2160, "ja-JP")]
    [InlineData(1024, 640, "ja-JP")]
    [InlineData(3840, 2160, "ar-EG")]
    public void NeitherTheHandNorItsWordsCoverWhatThePlayerMustRead(int width, int height, string locale)
    {
        using var game = new HeadlessGame(new GameOptions { Display = new(width, height), Locale = locale });
        var (puzzler, follower) = (new Puzzler(game), new HandFollower(game));
        follower.ShowPuzzleOptions();
        Assert.Equal(Tutorial.MagneticGridInfo, follower.NextHand());
        game.Run(0.5);
        var tooltip = PuzzleOptionsManager.Instance.Popup.Tooltip.Box;
        Assert.True(tooltip.IsActiveInScene);
        // The tooltip itself must not lie over a heading of its window, quite apart from the hand.
        Assert.DoesNotContain(Headings(tooltip), tooltip.WorldRect.Overlaps);
        AssertInView(Tutorial.MagneticGridInfo, [tooltip.WorldRect]);
        follower.Follow(Tutorial.MagneticGridInfo);
        WindowScreenManager.Instance.CloseAllOpenWindows();

        puzzler.Open(24);
        var seen = new List<Tutorial>();
        while (follower.NextHand() is { } tutorial)
        {
            game.Run(0.5);
            // Only the zoom tutorial brings words of its own, and Assert.Single demands exactly
            // one such caption.
            AssertInView(tutorial, tutorial == Tutorial.Zoom ? [Assert.Single(Words())] : []);
            follower.Follow(tutorial, () => AssertInView(tutorial, []));
            game.RunUntil(() => TutorHandManager.IsTutorialFinished(tutorial));
            seen.Add(tutorial);
            // Following the hands uses up pieces; with fewer than six left in the tray, a new
            // puzzle fills it again for the next tutorial.
            if (puzzler.Puzzle.GetNumberOfScrollRectPieces() < 6)
            {
                puzzler.Open(24);
            }
        }

        // Without these checks a loop that ended early would pass with hardly anything tested.
        Assert.Contains(Tutorial.EdgePieceButton, seen);
        Assert.Contains(Tutorial.TimeMovesSwitch, seen);
        Assert.Contains(Tutorial.BackgroundPreview, seen);
    }

    /// <summary>The zoom tutorial's words, when they show.</summary>
    private static IEnumerable<Rect> Words() => World.Current.Root.FindAll<Caption>()
        .Where(caption => caption is { Name: "ZoomHint", IsActiveInScene: true })
        .Select(caption => caption.TextWorldRect);

    private static void AssertInView(Tutorial tutorial, Rect[] words)
    {
        var silhouette = Silhouette();
        // Testing the polygon's points is enough: the screen is a rectangle, so a side between two
        // points inside it stays inside.
        Assert.All(silhouette.SelectMany(polygon => polygon), point => Assert.True(
            new Rect(Vector2.Zero, Display.Size).Contains(point), $"{tutorial}: the hand leaves the screen at {point}."));
        var tip = Hand.Hand.WorldPosition.AsVector2();
        // Finds the control under the fingertip. When there is none, only the given words and the
        // info label have to stay free.
        var target = Pointer.HitTest(tip);
        // A target without text of its own, such as a bare icon, is judged by the labels under its
        // parent. The headings of the target's window are added in either case.
        Rect[] mustRead =
        [
            .. words,
            .. Texts(InGameMenuManager.Instance.Controls.InfoLabel),
            .. target is null ? [] : Texts(target) is { Length: > 0 } own ? own : Texts(target.Parent),
            .. target is null ? [] : Headings(target),
        ];
        foreach (var text in mustRead)
        {
            Assert.False(
                silhouette.Any(polygon => Covers(polygon, text)),
                $"{tutorial}: the hand at {tip} covers the text at {text}.");
        }
    }

    /// <summary>
    /// A missing or inactive node yields no rectangles, and neither do hidden or empty labels.
    /// </summary>
    private static Rect[] Texts(Node? node) => node is { IsActiveInScene: true }
        ? [.. node.FindAll<Label>().Where(label => label.IsActiveInScene && label.Text.Length > 0)
            .Select(label => label.TextWorldRect)]
        : [];

    /// <summary>
    /// ZoomHint is left out by name because its font size alone does not tell it from a heading;
    /// the zoom tutorial passes it as words instead.
    /// </summary>
    private static IEnumerable<Rect> Headings(Node node) => Caption.WindowOf(node).FindAll<Label>()
        .Where(label => label.IsActiveInScene && label.FontSize >= TextStyle.Heading.Size && label.Name != "ZoomHint")
        .Select(label => label.TextWorldRect);

    /// <summary>The hand as it is drawn, on the screen.</summary>
    private static Vector2[][] Silhouette()
    {
        var finger = Hand.Hand.FindAll<Image>().Single(image => image.Sprite is HandSprite);
        var box = finger.LocalRect;
        // Sprite points count Y downwards and the box upwards, hence the subtraction: a point at Y
        // 0 lands on box.Max.Y, one at the sprite's full height on box.Min.Y.
        Vector2 OnScreen(Vector2 point) => finger.ToWorld(new Vector2(
            box.Min.X + (point.X / HandSprite.Width * box.Width), box.Max.Y - (point.Y / HandSprite.Height * box.Height)));
        return [.. HandSprite.Silhouette.Select(polygon => polygon.Select(OnScreen).ToArray())];
    }

    /// <summary>
    /// Tests points instead of exact intersections: outline points inside the box, then the box's
    /// corners and centre inside the polygon. The second half is needed when the text lies wholly
    /// within the hand, where no outline point touches it.
    /// </summary>
    private static bool Covers(Vector2[] polygon, Rect box)
    {
        // Steps run from 0 to 7 eighths; the end of a side is step 0 of the next. The modulo joins
        // the last point to the first, so with five points index 4 leads to 0.
        var alongSides = polygon.SelectMany((point, i) => Enumerable.Range(0, PointsPerSide).Select(
            step => Vector2.Lerp(point, polygon[(i + 1) % polygon.Length], step / (float)PointsPerSide)));
        Vector2[] corners = [box.Min, box.Max, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y), box.Center];
        return alongSides.Any(box.Contains) || corners.Any(corner => Inside(polygon, corner));
    }

    /// <summary>
    /// Counts the sides crossed by a ray going right from the point; an odd count means inside. In
    /// a square from (0, 0) to (4, 4), the point (1, 2) crosses only the side at X 4 and is inside,
    /// while (5, 2) crosses none.
    /// </summary>
    private static bool Inside(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            // The first test lets through only sides with ends on different sides of the point's
            // height, so b.Y - a.Y cannot be zero in the division.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
