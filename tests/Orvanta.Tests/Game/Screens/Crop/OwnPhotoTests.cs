/*
 * Plays the own-photo flow in a headless game, from a picture's arrival to the files and the
 * puzzle entry it leaves. Receive drops a generated file and waits for the crop screen; the tests
 * then turn the picture or drag its box through the player's input, and Create stores the crop.
 * Box positions are in picture coordinates with Y upwards, and stage.ToScreen turns them into
 * pointer positions. IdOf predicts the stored name from the box, which therefore has to be read
 * before Create lets go of the picture.
 */
using SkiaSharp;

namespace Orvanta.Tests.Game.Screens.Crop;

/// <summary>Own photos from the gallery and from files dropped on the window, turned, cropped and stored.</summary>
public sealed class OwnPhotoTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private Player Player => _game.Player;

    private static Cropper Cropper => Cropper.Instance;

    private string OwnPictures => Path.Combine(_game.DataFolder, "custom_images");

    /// <summary>
    /// Takes only the files directly in the folder, so the thumbnails subfolder adds no ids. A
    /// missing folder counts as nothing stored, and sorting puts a name before the same name with a
    /// suffix.
    /// </summary>
    private string[] StoredIds => Directory.Exists(OwnPictures)
        ? [.. Directory.GetFiles(OwnPictures).Select(Path.GetFileNameWithoutExtension).Order()!]
        : [];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Crop.Popup.Gallery")]
    [InlineData("Crop.Popup.Camera")]
    public void APictureFromTheGalleryOrTheCameraIsCroppedAndStoredAsANewPuzzle(string source)
    {
        // Set before the popup opens, since the popup offers its camera button only when there is
        // a camera.
        _game.Desktop.HasCamera = source == "Crop.Popup.Camera";
        WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupGalleryCamera);
        _game.Run(0.5);
        Assert.Equal(_game.Desktop.HasCamera, Player.Find("Crop.Popup.Camera") is not null);
        Player.Click(source);
        _game.Step(2);
        Assert.True(PlayerSettings.IsIntentRunning);

        _game.Desktop.AnswerPictureRequest(Photos.Encoded(1200, 800, SKEncodedImageFormat.Jpeg));
        AwaitCropScreen();
        Assert.False(PlayerSettings.IsIntentRunning);
        Assert.False(WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupGalleryCamera));
        // Taken now, because Create returns only once the cropper has let go of the picture.
        var box = Cropper.Box;
        Create();

        var id = Assert.Single(StoredIds);
        Assert.Equal(IdOf(box), id);
        Assert.Equal(CategoryType.CustomPuzzle, CategoryXmlHelper.GetPuzzleById(id)?.CatType);
        var thumbnailFile = Path.Combine(OwnPictures, "thumbnails", id + ".pth");
        using var thumbnail = PictureCodec.Decode(File.ReadAllBytes(thumbnailFile))!;
        Assert.Equal((450, 300), (thumbnail.Width, thumbnail.Height));

        // After a restart, the entry and its texture have to come from what was written to disk.
        _game.Restart();
        Assert.NotNull(CategoryXmlHelper.GetPuzzleById(id));
        Assert.NotNull(SaveAndLoadManager.Instance.LoadPuzzleTexture(id));
    }

    [Fact]
    public void WithoutRoomOnTheDiskNoPictureIsAskedFor()
    {
        _game.Desktop.HasFreeDiskSpace = false;
        WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupGalleryCamera);
        Player.Click("Crop.Popup.Gallery");
        _game.Step(2);

        Assert.Equal(["There is not enough free space on the disk for a new photo."], _game.Desktop.Toasts);
        Assert.False(PlayerSettings.IsIntentRunning);
        // Answering throws when no request is open, which proves that the click did not ask for a
        // picture.
        Assert.Throws<InvalidOperationException>(() => _game.Desktop.AnswerPictureRequest(null));
    }

    public static TheoryData<string, string> Refused() => new()
    {
        { "text", "This picture cannot be used" },
        { "cut off", "This picture cannot be used" },
        { "giant", "This picture cannot be used" },
        { "small", "This picture is too small" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AFileThatIsNoUsablePictureIsRefusedAndNothingIsStored(string kind, string title)
    {
        // The cut-off JPEG keeps its first 3000 bytes, so it begins like a picture but ends early.
        // The small one is 1200 × 320: its shorter side equals the limit, and the message asks for
        // more than 320, so exactly 320 is refused.
        byte[] content = kind switch
        {
            "text" => "Not a picture at all"u8.ToArray(),
            "cut off" => Photos.Encoded(900, 600, SKEncodedImageFormat.Jpeg)[..3000],
            "giant" => Photos.Giant(),
            _ => Photos.Encoded(1200, 320),
        };
        var file = Path.Combine(_game.DataFolder, "players-own." + (kind == "text" ? "txt" : "jpg"));
        File.WriteAllBytes(file, content);
        // Together with the content check, this shows that the player's own file was neither
        // changed nor rewritten.
        var written = File.GetLastWriteTimeUtc(file);

        _game.Desktop.DropPicture(file);
        _game.RunUntil(() => Player.Sees(title));

        Assert.Equal(kind == "small", Player.Sees("For a sharp puzzle, choose a picture larger than 320 × 320 pixels."));
        Assert.NotEqual(ScreenType.CropScreen, MenuManager.Instance.CurrentScreen);
        Assert.Null(Cropper.Image);
        Assert.Empty(StoredIds);
        Assert.Equal(content, File.ReadAllBytes(file));
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    public void AChosenFileThatIsNoPictureIsToldAsSuch()
    {
        WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupGalleryCamera);
        Player.Click("Crop.Popup.Gallery");
        _game.Step(2);
        // Begins with the signature of a GIF but holds no image, so a look at the first bytes
        // alone would let it through.
        _game.Desktop.AnswerPictureRequest("GIF89a, or so it says"u8.ToArray());

        _game.RunUntil(() => Player.Sees("This picture cannot be used"));
        Assert.False(PlayerSettings.IsIntentRunning);
        Assert.Empty(StoredIds);
    }

    [Fact]
    public void APictureWaitsForThePrivacyPolicyToBeAccepted()
    {
        using var newcomer = new HeadlessGame(new GameOptions { IsNewcomer = true });
        var file = Path.Combine(newcomer.DataFolder, "shared.png");
        File.WriteAllBytes(file, Photos.Encoded(900, 600));
        newcomer.Desktop.DropPicture(file);
        // Gives the picture time to open if nothing held it back. No second drop follows, so the
        // game has to keep it until the policy is accepted.
        newcomer.Run(1);
        Assert.NotEqual(ScreenType.CropScreen, MenuManager.Instance.CurrentScreen);

        PlayerSettings.AcceptedPrivacyPolicy = true;
        newcomer.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.CropScreen);
        Assert.NotNull(Cropper.Instance.Image);
    }

    [Fact]
    public void TheBoxDragsAndItsCornersResizeItWithinThePicture()
    {
        Receive(1600, 1000);
        var stage = Cropper.View.Stage;
        var before = Cropper.Box;

        // Aims 5000 units to the right, far outside the picture, so the box must stop with its
        // right side at 1600 and keep its height above the bottom.
        Player.Drag(stage.ToScreen(before.Center), stage.ToScreen(before.Center + new Vector2(5000, 0)));
        Assert.Equal(1600, Cropper.Box.Max.X, 2);
        Assert.Equal(before.Min.Y, Cropper.Box.Min.Y, 2);

        var corner = CropCorner.BottomLeft.Of(Cropper.Box);
        // A move of (150, 100) lies on the 3:2 diagonal, so the width grows by 150 and the height
        // by 100 while the top right corner stays fixed.
        Player.Drag(stage.ToScreen(corner), stage.ToScreen(corner - new Vector2(150, 100)));
        var grown = Cropper.Box;
        Assert.Equal(before.Width + 150, grown.Width, 0);
        Assert.Equal(1.5f, grown.Width / grown.Height, 3);
        Assert.Equal(1600, grown.Max.X, 2);

        Create();
        Assert.Equal(IdOf(grown), Assert.Single(StoredIds));
    }

    public static TheoryData<string, bool> CornerDrags() => new()
    {
        { "past the top", false },
        { "past the top", true },
        { "past the left", false },
        { "past the left", true },
        { "past two edges in one move", false },
        { "inwards past the smallest", true },
    };

    /// <summary>A corner goes along the diagonal until an edge or the smallest box stops it, and lands on it.</summary>
    [Theory]
    [MemberData(nameof(CornerDrags))]
    public void ACornerDraggedPastAnEdgeSnapsOntoItAndKeepsTheBoxThreeToTwo(string drag, bool isFinger)
    {
        Receive(1600, 1000);
        var (frame, stage) = (Cropper.Frame!, Cropper.View.Stage);
        var corner = CropCorner.TopLeft;
        if (drag == "past the left")
        {
            // Against the top, the box has more room to its left than below it.
            var centre = Cropper.Box.Center;
            Player.Drag(stage.ToScreen(centre), stage.ToScreen(centre + new Vector2(0, 1000)));
            corner = CropCorner.BottomLeft;
        }

        var box = Cropper.Box;
        // One unit of the diagonal moves the corner three across and two up or down, which keeps
        // the box 3:2.
        var (start, diagonal) = (corner.Of(box), corner.Direction() * new Vector2(3, 2));
        // Gives the two edges the corner moves towards: for the top left on 1600 × 1000 that is
        // (0, 1000), for the bottom left (0, 0).
        var edges = Vector2.Max(Vector2.Zero, corner.Direction()) * frame.Size;
        // Counts the diagonal units that fit before each edge. From a top left corner at (450,
        // 800), the left edge is 450 / 3 = 150 units away and the top 200 / 2 = 100, so reach is
        // 100, farther is 150 and the corner must stop at (150, 1000).
        var room = Vector2.Abs(edges - start) / new Vector2(3, 2);
        var (reach, farther) = (MathF.Min(room.X, room.Y), MathF.Max(room.X, room.Y));
        // Aiming halfway between reach and farther crosses one edge only: 125 units in that
        // example, at (75, 1050). Adding 50 to farther crosses both, at (-150, 1200). The inward
        // drag aims at the opposite corner, which would leave a box of no size, so the smallest
        // box must stop it.
        var (target, expected) = drag switch
        {
            "past two edges in one move" => (start + (diagonal * (farther + 50)), start + (diagonal * reach)),
            "inwards past the smallest" =>
                (Opposite(corner, box), Opposite(corner, box) + (corner.Direction() * frame.MinimumBox)),
            _ => (start + (diagonal * (reach + farther) / 2), start + (diagonal * reach)),
        };
        // A single frame makes the pointer jump past both edges at once, with no step in between
        // at which one edge could stop it first.
        var frames = drag == "past two edges in one move" ? 1 : 8;
        Drag(stage.ToScreen(start), stage.ToScreen(target), isFinger, frames);

        var resized = Cropper.Box;
        Assert.True(Near(expected, corner.Of(resized)), $"{drag}: the corner went to {corner.Of(resized)}.");
        Assert.True(Near(Opposite(corner, box), Opposite(corner, resized)), $"{drag}: the opposite corner moved.");
        Assert.Equal(1.5f, resized.Width / resized.Height, 3);
        Assert.True(IsOn(frame, resized), $"{resized} leaves the picture.");
    }

    [Fact]
    public void WhileOneFingerHoldsAHandleTheOthersAndTheBoxStayPut()
    {
        Receive(1600, 1000);
        var stage = Cropper.View.Stage;
        var box = Cropper.Box;
        var corner = stage.ToScreen(CropCorner.TopRight.Of(box));
        // Finger 3 takes the top right handle; from here until its release, neither the box nor
        // another handle may react.
        Touch(InputEventKind.TouchDown, corner, finger: 3);
        var active = stage.Anchors.Where(handle => handle.IsActive).Select(handle => handle.Corner);
        Assert.Equal([CropCorner.TopRight], active);
        Assert.False(stage.Box.IsActive);

        var (inside, otherCorner) = (stage.ToScreen(box.Center), stage.ToScreen(CropCorner.BottomLeft.Of(box)));
        Touch(InputEventKind.TouchDown, inside, finger: 4);
        Touch(InputEventKind.TouchMoved, inside + new Vector2(-80, -60), finger: 4);
        // Moves finger 4 from the box onto the opposite handle, so that both get the chance to
        // pick up a second touch wrongly.
        Touch(InputEventKind.TouchMoved, otherCorner, finger: 4);
        Touch(InputEventKind.TouchUp, otherCorner, finger: 4);
        Assert.Equal(box, Cropper.Box);

        Touch(InputEventKind.TouchMoved, corner - new Vector2(30, 20), finger: 3);
        Touch(InputEventKind.TouchUp, corner - new Vector2(30, 20), finger: 3);
        Assert.True(Cropper.Box.Width < box.Width, $"{Cropper.Box} did not shrink from {box}.");
        Assert.True(Near(box.Min, Cropper.Box.Min), $"{Cropper.Box} moved its lower left corner.");
        Assert.True(stage.Anchors.All(anchor => anchor.IsActive) && stage.Box.IsActive);
    }

    [Fact]
    public void OnAPictureTurnedAQuarterTheBoxAndItsCornersStayOnThePictureAsItIsSeen()
    {
        Receive(1000, 1500);
        Player.Click("Crop.Rotate");
        var (frame, stage) = (Cropper.Frame!, Cropper.View.Stage);
        Assert.Equal(new Vector2(1500, 1000), frame.Size);

        // Overshoots both edges to push the box into the top right corner, from where its lower
        // left corner has the most room to grow.
        Player.Drag(stage.ToScreen(Cropper.Box.Center), stage.ToScreen(Cropper.Box.Center + new Vector2(3000, 3000)));
        Assert.True(Near(frame.Size, Cropper.Box.Max), $"{Cropper.Box} is not in the top right corner.");

        var corner = Cropper.Box.Min;
        Drag(stage.ToScreen(corner), stage.ToScreen(corner - new Vector2(3000, 2000)), isFinger: false, frames: 8);
        var grown = Cropper.Box;
        // Touching either edge is enough, as the 3:2 box stops at whichever comes first.
        Assert.True(grown.Min.X < 0.5f || grown.Min.Y < 0.5f, $"{grown} stopped short of the edges.");
        Assert.True(IsOn(frame, grown), $"{grown} leaves the picture.");
        Assert.True(Near(frame.Size, grown.Max), $"{grown} let go of its top right corner.");
        Assert.Equal(1.5f, grown.Width / grown.Height, 3);
    }

    [Fact]
    public void ABoxThatAHeldButtonSlidesOntoFollowsIt()
    {
        Receive(1600, 1000);
        var (stage, box) = (Cropper.View.Stage, Cropper.Box);
        // A point under the middle of the box, one unit below halfway to the picture's bottom, so
        // the press starts off the box.
        var beside = new Vector2(box.Center.X, (box.Min.Y / 2) - 1);
        Player.Press(stage.ToScreen(beside));
        // Enters the box with the button still down. The drag counts from here and not from the
        // press, so the box moves by (40, 30) alone.
        Player.MoveTo(stage.ToScreen(box.Center));
        Player.Glide(stage.ToScreen(box.Center + new Vector2(40, 30)));
        Player.Release();

        Assert.True(Near(box.Center + new Vector2(40, 30), Cropper.Box.Center), $"{Cropper.Box}");
        Assert.True(Vector2.Distance(box.Size, Cropper.Box.Size) < 0.01f, $"{Cropper.Box} is not the size of {box}.");
    }

    [Fact]
    public void TheBoxKeepsItsPlaceOnThePictureWhenTheWindowChangesSize()
    {
        Receive(1600, 1000);
        var (box, stage) = (Cropper.Box, Cropper.View.Stage);
        var before = stage.ToScreen(box.Max) - stage.ToScreen(box.Min);

        _game.Resize(1920, 1080);
        _game.Step(2);

        Assert.Equal(box, Cropper.Box);
        var after = stage.ToScreen(box.Max) - stage.ToScreen(box.Min);
        Assert.True(after.X > before.X, $"{after} is no larger than {before}.");
        Assert.True(stage.PictureOnScreen.Contains(stage.ToScreen(box.Center)));
        Player.Click("Crop.Create");
        _game.RunUntil(() => Cropper.Image is null);
        Assert.Equal(IdOf(box), Assert.Single(StoredIds));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABoxLetsGoWhenTheSystemCancelsOrTheButtonComesUpOutsideTheWindow(bool isCancelled)
    {
        Receive(1600, 1000);
        var stage = Cropper.View.Stage;
        var start = Cropper.Box;
        Player.Press(stage.ToScreen(start.Center));
        Player.Glide(stage.ToScreen(start.Center + new Vector2(60, 0)));
        if (isCancelled)
        {
            Player.Send(InputEventKind.Cancel);
        }
        else
        {
            Player.MoveTo(new Vector2(-40, 300));
            Player.Release();
        }

        var held = Cropper.Box;
        // Moves the pointer back across the picture with nothing held; a drag that had not ended
        // would pull the box along.
        Player.Glide(stage.ToScreen(start.Center + new Vector2(-200, -100)));
        _game.Step(3);

        // Proves that the first drag did move the box, without which the next check would say
        // little.
        Assert.NotEqual(start, held);
        Assert.Equal(held, Cropper.Box);
    }

    [Fact]
    public void AtEveryTurnTheBoxIsSetUpAnewWithinThePicture()
    {
        Receive(1000, 1500);
        List<(Vector2 Size, bool IsLandscape)> turns = [];
        for (var turn = 0; turn < 4; turn++)
        {
            var (frame, box) = (Cropper.Frame!, Cropper.Box);
            turns.Add((frame.Size, frame.IsLandscape));
            Assert.True(box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= frame.Size.X && box.Max.Y <= frame.Size.Y);
            Assert.Equal(frame.FirstBox, box);
            Player.Click("Crop.Rotate");
        }

        // Distinct keeps the order of first appearance, so four turns come down to upright, then
        // landscape. The fourth click completes the circle back to the default rotation.
        Assert.Equal(
            [(new Vector2(1000, 1500), false), (new Vector2(1500, 1000), true)],
            turns.Distinct().ToList());
        Assert.Equal(ImageInfo.DegreesOfRotation.DefaultRotation, Cropper.Image!.Rotation);
    }

    [Fact]
    public void APictureTurnedOnTheScreenIsStoredAsItWasSeen()
    {
        Receive(1000, 1500);
        Player.Click("Crop.Rotate");
        var box = Cropper.Box;
        Create();

        var id = Assert.Single(StoredIds);
        using var stored = PictureCodec.Decode(File.ReadAllBytes(Path.Combine(OwnPictures, id + ".bytes")))!;
        Assert.Equal(((int)MathF.Round(box.Width), (int)MathF.Round(box.Height)), (stored.Width, stored.Height));
        using var pixels = SKBitmap.FromImage(stored.Image);

        // Turned clockwise, the picture's left edge is on top: its top left corner is now at the top right.
        var topRight = pixels.GetPixel(stored.Width - 4, 4);
        // On the unturned picture this lies towards the bottom right. Turned the other way, the
        // two samples would trade places and the comparison would fail.
        var bottomLeft = pixels.GetPixel(4, stored.Height - 4);
        Assert.True(topRight.Red < bottomLeft.Red, $"{topRight} against {bottomLeft}");
    }

    [Fact]
    public void WhenThePictureCannotBeWrittenThePlayerIsToldAndNothingIsAdded()
    {
        Receive(1200, 800);
        // Set only after the picture has arrived, and limited to paths in the own-pictures folder,
        // so it is the storing that fails.
        _game.Disk.Fails = (_, path) => path.Contains("custom_images", StringComparison.Ordinal);
        Player.Click("Crop.Create");
        _game.RunUntil(() => Player.Sees(
            "A file could not be saved. Please check that there is free space on your disk."));

        Assert.Empty(StoredIds);
        Assert.Equal(0, CategoryXmlHelper.NumberOfPuzzlesInCategory(SaveAndLoadManager.CUSTOM_PUZZLES_CATEGORY_NAME));
        Assert.Equal(ScreenType.CropScreen, MenuManager.Instance.CurrentScreen);
        Assert.NotNull(Cropper.Image);
    }

    [Fact]
    public void TwoCropsOfOneSizeInTheSameSecondAreBothKept()
    {
        Receive(1200, 800);
        Create();
        // The name is made of the box size and the clock, both the same here, so the second crop
        // needs a suffix to leave the first in place.
        Receive(1200, 800);
        Create();

        var ids = StoredIds;
        Assert.Equal(2, ids.Length);
        Assert.Equal(ids[0] + "_2", ids[1]);
        Assert.All(ids, id => Assert.NotNull(CategoryXmlHelper.GetPuzzleById(id)));
    }

    [Fact]
    public void APictureThatArrivesDuringAGameSavesItFirst()
    {
        var puzzler = new Puzzler(_game);
        puzzler.Open(pieceCount: 12);
        puzzler.Move(puzzler.Puzzle.ScrollViewPieces.First(), new Vector2(1, 1));
        // Noted beforehand, as the running puzzle is given up when the photo arrives.
        var image = puzzler.Puzzle.ImageId;

        Receive(1200, 800);

        Assert.Contains(SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles, game => game.ImageID == image);
        Assert.False(puzzler.Manager.PuzzleCreated);
    }

    [Fact]
    public void TheWayBackStoresNothing()
    {
        Receive(1200, 800);
        Player.Click("TopBarBack");
        _game.Step();

        Assert.Null(Cropper.Image);
        Assert.Empty(StoredIds);
        Assert.Equal(ScreenType.OwnPuzzleSelection, MenuManager.Instance.CurrentScreen);

        // Leaving asks for banners again, which a platform without ads refuses.
        Assert.False(AdvertisingManager.Instance.BannersEnabled);
    }

    [Fact]
    public void TheTopBarCarriesTheCropButtonsAndHoldsThemWhileThePhotoIsStored()
    {
        Receive(1200, 800);
        var inBar = PnlTopBar.Instance.TopBarHolder.FindAll<Control>().ToList();
        var buttons = new[] { "TopBarBack", "Crop.Rotate", "Crop.Create" }.Select(name => Player.Find(name)!).ToList();
        Assert.All(buttons, button => Assert.Contains(button, inBar));
        Assert.Null(Player.Find("TopBarSettingsMenu"));

        Player.Click("Crop.Create");
        // Storing has begun by the time the click returns, before the game runs on, so the buttons
        // must already be blocked against turning, leaving or cropping again.
        Assert.True(Cropper.IsStoring);
        Assert.All(buttons, button => Assert.False(button.Interactable));
        _game.RunUntil(() => !Cropper.IsStoring);
        Assert.All(buttons, button => Assert.True(button.Interactable));
    }

    /// <summary>The harness's clock stands at 14:00:00 on 10 March 2026 as the game starts.</summary>
    private static string IdOf(Rect box) =>
        $"Image_{(int)MathF.Round(box.Width)}x{(int)MathF.Round(box.Height)}_20260310_140000";

    /// <summary>
    /// Needs a picture that the game accepts, since it returns only when the crop screen is up. The
    /// size names the file, so two pictures of one size reuse a single file.
    /// </summary>
    private void Receive(int width, int height)
    {
        var file = Path.Combine(_game.DataFolder, $"dropped-{width}x{height}.png");
        File.WriteAllBytes(file, Photos.Encoded(width, height));
        _game.Desktop.DropPicture(file);
        AwaitCropScreen();
    }

    /// <summary>
    /// Goes half a box from the centre, away from the corner: for a box from (100, 100) to (400,
    /// 300), the top left corner gives (250 + 150, 200 - 100) = (400, 100).
    /// </summary>
    private static Vector2 Opposite(CropCorner corner, Rect box) => box.Center - (corner.Direction() * box.Size / 2);

    /// <summary>
    /// Half a picture unit absorbs rounding on the way through screen coordinates and back.
    /// </summary>
    private static bool Near(Vector2 one, Vector2 other) => Vector2.Distance(one, other) < 0.5f;

    /// <summary>
    /// Allows 0.01 beyond each edge for float error, so a box lying exactly on an edge counts as
    /// inside.
    /// </summary>
    private static bool IsOn(CropFrame frame, Rect box) => box.Min.X > -0.01f && box.Min.Y > -0.01f
        && box.Max.X < frame.Size.X + 0.01f && box.Max.Y < frame.Size.Y + 0.01f;

    private void Touch(InputEventKind kind, Vector2 position, long finger) =>
        Player.Send(new InputEvent(kind, position) { TouchId = finger });

    /// <summary>With the left button, or with a finger, one step a frame.</summary>
    private void Drag(Vector2 from, Vector2 to, bool isFinger, int frames)
    {
        if (!isFinger)
        {
            Player.Drag(from, to, frames);
            return;
        }

        const long Finger = 5;
        Touch(InputEventKind.TouchDown, from, Finger);
        // Starts at 1 so that the last move lands on the target: eight frames go 1/8, 2/8 and so
        // on to 8/8, while a single frame jumps there directly.
        for (var frame = 1; frame <= frames; frame++)
        {
            Touch(InputEventKind.TouchMoved, Vector2.Lerp(from, to, (float)frame / frames), Finger);
        }

        Touch(InputEventKind.TouchUp, to, Finger);
    }

    /// <summary>
    /// Waits for the image as well as the screen, so that callers can read the box right away.
    /// </summary>
    private void AwaitCropScreen() => _game.RunUntil(
        () => MenuManager.Instance.CurrentScreen == ScreenType.CropScreen && Cropper.Image is not null);

    /// <summary>
    /// Meant for crops that should succeed: after a failed write the picture stays loaded and this
    /// condition is not met, so the test of that case clicks the button itself.
    /// </summary>
    private void Create()
    {
        Player.Click("Crop.Create");
        _game.RunUntil(() => !Cropper.IsStoring && Cropper.Image is null);
    }
}
