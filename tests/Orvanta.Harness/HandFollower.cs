using Tutorial = Orvanta.Game.Popups.Tutorials.TutorHandManager.Tutorial;

namespace Orvanta.Harness;

/// <summary>Does what the tutorials' hand shows, where it shows it: the player who follows every tutorial.</summary>
public sealed class HandFollower(HeadlessGame game)
{
    private const double SecondsToWait = 15;
    private const double SecondsToSettle = 0.5;

    private static TutorHandManager Tutor => World.Current.Root.FindAll<TutorHandManager>().Single();

    /// <summary>Where the hand's fingertip is now.</summary>
    public static Vector2 Fingertip => Tutor.Hand!.Hand.WorldPosition.AsVector2();

    private Player Player => game.Player;

    /// <summary>Waits for the hand to show a tutorial; none when no hand comes.</summary>
    public Tutorial? NextHand()
    {
        for (var frames = 0; frames < 60 * SecondsToWait; frames++)
        {
            if (TutorHandManager.IsATutorialActive && Tutor.Hand!.Hand.IsActiveInScene)
            {
                return Tutor.CurrentTutorial;
            }

            game.Step();
        }

        return null;
    }

    /// <summary>Opens the puzzle options on a picture and takes its first piece count, to reach its options.</summary>
    public void ShowPuzzleOptions()
    {
        game.RunUntil(() => AnyPicture() is not null);
        var options = PuzzleOptionsManager.Instance;
        options.StartRoutine(options.InitializePuzzleOptionsScreen(AnyPicture()!));
        game.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions));
        Player.Click(options.Popup.UpperCounts.Children.First());
    }

    /// <summary>
    /// Drags, swipes, turns the wheel or clicks from the fingertip, as the tutorial teaches. A tutorial of two steps
    /// calls <paramref name="atSecondStep"/> when its hand points into the menu.
    /// </summary>
    public void Follow(Tutorial tutorial, Action? atSecondStep = null)
    {
        var tip = Fingertip;
        switch (tutorial)
        {
            case Tutorial.ScrollrectDragPieceOut:
                Player.Drag(tip, Display.Size / 2);
                break;
            case Tutorial.ScrollrectSwipeUp:
                Player.Drag(tip, tip + new Vector2(0, Display.Height / 2));
                break;
            case Tutorial.Zoom:
                Player.Wheel(tip, 2);
                break;
            case Tutorial.MoveAllFromScrollrectToBoard or Tutorial.BackgroundPreview:
                // First the settings button, then the control inside the menu that it opens.
                Player.ClickAt(tip);
                game.RunUntil(() => TutorHandManager.IsATutorialActive && Fingertip != tip, SecondsToWait);
                game.Run(SecondsToSettle);
                atSecondStep?.Invoke();
                Player.ClickAt(Fingertip);
                break;
            default:
                Player.ClickAt(tip);
                break;
        }
    }

    private static PuzzleInfo? AnyPicture() => CategoryXmlHelper.CategoryInfoList
        .SelectMany(category => category.PuzzleInfoList)
        .FirstOrDefault(SaveAndLoadManager.Instance.IsPuzzleImageAvailable);
}
