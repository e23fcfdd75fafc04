/*
 * Checks what opens over the game: the share sheet, a dialog cover, the camera sheet and toasts.
 * Each of these is opened directly by a static call, the headless game is stepped, and the test
 * then acts as the player and looks at what the callbacks received. xUnit builds the class anew
 * for each case, so each starts with its own game, which Dispose ends.
 */
namespace Orvanta.Tests.Activities;

public sealed class ActivityTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Activity.Copy", "copy")]
    [InlineData("Activity.SaveAs", "save")]
    [InlineData("CloseActivity", "")]
    public void TheGameIsInTheBackgroundUntilTheShareSheetIsAnswered(string button, string expected)
    {
        var done = "";
        // The callbacks append, so one that ran twice would leave "copycopy" and fail the
        // comparison.
        ShareSheet.Open(new ShareOffer("", "Look!") { Copy = () => done += "copy", SaveAs = () => done += "save" });
        _game.Step();
        Assert.False(Application.HasFocus);
        Assert.Null(_game.Player.Find("Activity.Open"));

        _game.Player.Click(button);
        _game.Step();

        Assert.Equal(expected, done);
        Assert.True(Application.HasFocus);
    }

    [Fact]
    public void ADialogThatWasGivenUpOnIsAnsweredOnce()
    {
        List<string?> answers = [];
        var cover = DialogCover.Open(answers.Add);

        _game.Player.Back();
        // Back has already answered with null. This second answer must be swallowed, or
        // Assert.Single would find two entries.
        cover.Answer("late.jpg");
        _game.Step();

        Assert.Null(Assert.Single(answers));
        Assert.True(Application.HasFocus);
        // Back has to be used up by the cover and not reach the game as a wish to quit.
        Assert.False(Application.IsQuitRequested);
    }

    [Theory]
    [InlineData("Shutter", true)]
    [InlineData("CloseActivity", false)]
    [InlineData(null, false)]
    public void TheCameraAnswersAndIsSwitchedOffHoweverItEnds(string? button, bool givesPhoto)
    {
        var camera = new Webcam();
        List<Texture?> answers = [];
        CameraSheet.Open(camera, answers.Add);
        _game.Step(3);

        // A null button stands for the camera failing while the sheet is open, with nothing
        // clicked.
        if (button is null)
        {
            camera.IsDenied = true;
            _game.Step(2);
            Assert.True(_game.Player.Sees("The camera cannot be used."));
        }
        else
        {
            _game.Player.Click(button);
        }

        Assert.False(camera.IsOn);
        // The photo is the last frame taken, and no other frame may stay alive. Without a photo
        // the answer is null and the count of living frames is zero.
        Assert.Equal(givesPhoto ? camera.Frames[^1] : null, Assert.Single(answers));
        Assert.Equal(givesPhoto ? 1 : 0, camera.Frames.Count(frame => frame.IsAlive));
    }

    [Fact]
    public void AToastReplacesTheLastAndGoesByItself()
    {
        Toast.Show("First");
        Toast.Show("Second");
        _game.Run(1);
        Assert.Equal((false, true), (_game.Player.Sees("First"), _game.Player.Sees("Second")));

        _game.RunUntil(() => !_game.Player.Sees("Second"), seconds: 5);
    }

    /// <summary>
    /// The key is built from the enum member's name, so a new Notice without a matching text fails
    /// here.
    /// </summary>
    [Fact]
    public void EveryNoticeHasAText() => Assert.All(
        Enum.GetValues<Notice>(), notice => Assert.NotNull(LanguageManager.FindTranslatedText($"Notice.{notice}")));

    private sealed class Webcam : ICameraFeed
    {
        public List<Texture> Frames { get; } = [];

        /// <summary>
        /// On from construction and switched off by Dispose alone, which shows the test that the
        /// sheet let go of the camera.
        /// </summary>
        public bool IsOn { get; private set; } = true;

        public bool IsDenied { get; set; }

        public Texture TakeFrame()
        {
            // Taking a frame after the camera was disposed fails the test.
            Assert.True(IsOn);
            Frames.Add(Texture.Create(4, 3, _ => { }));
            return Frames[^1];
        }

        public void Dispose() => IsOn = false;
    }
}
