using Orvanta.Tests.Game.Screens.Crop;

namespace Orvanta.Tests.Desktop;

/// <summary>A photo of the player's own, chosen in the system's real file dialog of the real window.</summary>
public sealed class OwnPhotoWindowTests : IDisposable
{
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("orvanta-home-");
    private readonly WindowRoad _road;

    /// <summary>The dialog opens in the player's pictures, which lie in a home of the test's own.</summary>
    public OwnPhotoWindowTests() => _road = new WindowRoad((desktop, arguments) =>
        new GameProcess(desktop, new Dictionary<string, string> { ["HOME"] = _home.FullName }, arguments));

    private static ScreenType Screen => MenuManager.Instance.CurrentScreen;

    private Mirror Mirror => _road.Mirror;

    private HeadlessGame Twin => _road.Twin;

    private string OwnPictures => Path.Combine(_road.DataFolder, "custom_images");

    public void Dispose()
    {
        _road.Dispose();
        _home.Delete(recursive: true);
    }

    [LinuxFact]
    public void APhotoChosenInTheDialogIsCroppedPlayedKeptOverARestartAndDeleted()
    {
        const string Name = "my photo.png";
        var photo = Path.Combine(_home.CreateSubdirectory("Pictures").FullName, Name);
        var content = Photos.Encoded(1200, 800);
        File.WriteAllBytes(photo, content);
        _road.Start();
        Mirror.Click("AcceptPolicy");
        _road.AwaitTheCatalogue();
        _road.Restart();

        Mirror.Click("MainMenu.OwnPhotos");
        Mirror.Click("AddPhoto");
        Mirror.Click("Crop.Popup.Gallery");
        Choose(Name);
        Twin.Desktop.AnswerPictureRequest(content);
        Twin.RunUntil(() => Screen == ScreenType.CropScreen);
        // Each click turns the picture once: the window must look like the twin before the next click.
        Mirror.Click("Crop.Rotate");
        Mirror.Click("Crop.Rotate");
        Mirror.Click("Crop.Rotate");
        Mirror.Click("Crop.Create");
        Twin.RunUntil(() => Screen == ScreenType.OwnPuzzleSelection && Tiles().Any());

        Mirror.Click(Assert.Single(Tiles()).Name);
        Mirror.Click(PuzzleOptionsManager.Instance.Popup.UpperCounts.Children[0].Name);
        Mirror.Click("PuzzleOptions.Start");
        _road.AwaitPlayableBoard();
        _road.Solve(int.MaxValue);
        Mirror.Click("Play.Continue");
        Twin.RunUntil(() => Screen == ScreenType.Victory);
        Mirror.Click("Victory.Home");

        _road.Restart();
        Mirror.Click("MainMenu.OwnPhotos");
        Twin.RunUntil(() => Tiles().Any());
        Assert.Single(StoredPictures());
        Mirror.Click("btnDelete");
        Mirror.Click("btnDeletePuzzle");
        Twin.Run(1);
        Mirror.AwaitLikeness();

        Assert.Empty(Tiles());
        Programs.WaitUntil(() => StoredPictures().Length == 0, "The window's game kept the picture.");
        Assert.Equal(content, File.ReadAllBytes(photo));
    }

    /// <summary>The window's game names them by its own clock, so not as the twin does.</summary>
    private string[] StoredPictures() => Directory.GetFiles(OwnPictures, "*.bytes");

    private static IEnumerable<PuzzleUI> Tiles() =>
        PuzzleSelectionManager.Instance.NewPuzzleImagesContent.Children.OfType<PuzzleUI>();

    /// <summary>
    /// Types the file's name into the dialog, which shows the folder of pictures, as a player would. A busy machine can
    /// lose keys to the dialog's completion of names, so what it holds is typed again until the dialog takes it.
    /// </summary>
    private void Choose(string name)
    {
        var dialog = "";
        Programs.WaitUntil(() => (dialog = FindDialog()) != "", "No file dialog opened.");
        var window = dialog.Split('\n')[0];
        for (var attempt = 1; FindDialog() != ""; attempt++)
        {
            Assert.True(attempt <= 3, $"The dialog did not take the file's name: {Picture()}");
            _road.Desktop.Do($"windowfocus --sync {window} key --window {window} ctrl+l sleep 0.3 key ctrl+a");
            Programs.Run("xdotool", ["type", "--delay", "30", name], _road.Desktop.Display);
            _road.Desktop.Do("sleep 0.5 key Return");
            Programs.Await(() => FindDialog() == "", TimeSpan.FromSeconds(20));
        }
    }

    /// <summary>Where a picture of the screen lies, for a look at what went wrong.</summary>
    private string Picture()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("orvanta-dialog-").FullName, "screen.png");
        using var screen = _road.Desktop.Capture();
        using var picture = Texture.Adopt(screen);
        File.WriteAllBytes(file, picture.EncodePng());
        return file;
    }

    private string FindDialog() => _road.Desktop.Do("search --onlyvisible --classname zenity");
}
