/*
 * Checks what the game derives from its device and what it asks of the host: size class and screen
 * measures, picking, sharing and printing pictures, nodes switched by device or version, and a
 * clean install. Except for the size theory, which calls a pure function, each test starts a game,
 * acts through the native tools or the scene, and reads the outcome from the headless desktop, the
 * nodes or the data folder.
 */
namespace Orvanta.Tests.Game.Foundation;

public sealed class DeviceTests : FoundationTest
{
    /// <summary>
    /// The lower bound of Small is inclusive: 4.5 inches belongs to it and 4.49 doesn't. Without
    /// ample memory, 5.2 and 9 inches each drop one class, and a diagonal of 100 inches falls to
    /// the smallest class.
    /// </summary>
    [Theory]
    [InlineData(4.49f, true, DeviceSize.XSmall)]
    [InlineData(4.5f, true, DeviceSize.Small)]
    [InlineData(5.2f, false, DeviceSize.Small)]
    [InlineData(5.2f, true, DeviceSize.Medium)]
    [InlineData(9, false, DeviceSize.Medium)]
    [InlineData(9, true, DeviceSize.Large)]
    [InlineData(100, true, DeviceSize.XSmall)]
    public void TheSizeClassFollowsTheDiagonalAndTheMemory(float inches, bool isAmple, DeviceSize size) =>
        Assert.Equal(size, DeviceInfo.SizeOf(inches, isAmple));

    [Fact]
    public void TheScreensMeasuresFollowTheWindow()
    {
        Start();
        Assert.Equal((1.6f, DeviceSize.Large), (DeviceInfo.Ratio, DeviceInfo.Size));

        Game.Resize(2000, 1000, scale: 2);
        Assert.Equal(2, DeviceInfo.Ratio);
        // 2.54 centimetres are one inch, which is 96 pixels times the scale of 2.
        Assert.Equal(192, DeviceInfo.CentimetersToPixels(2.54f), precision: 2);
    }

    [Fact]
    public void ACancelledOrUnreadablePictureIsAnsweredWithoutThePreviousFile()
    {
        Start();
        var path = Path.Combine(Game.DataFolder, "picked.jpg");
        var answers = new List<string>();
        TarvosNativeTools.OnImageReceivedCallback += file => answers.Add($"{file} {File.Exists(file)}");
        TarvosNativeTools.OnImageUnreadable += () => answers.Add("unreadable");

        foreach (var choice in new byte[]?[] { null, [1, 2, 3] })
        {
            // Written anew for each choice, because the request removes it. If the old file
            // stayed, a caller could take it for the new picture.
            File.WriteAllText(path, "the previous picture");
            TarvosNativeTools.Images.GetImageFromGallery(path, 1600);
            Game.Desktop.AnswerPictureRequest(choice);
        }

        // Two choices give three answers: a cancelled one reports the path without a file, and
        // three unreadable bytes report the same and then raise the unreadable event.
        Assert.Equal([$"{path} False", $"{path} False", "unreadable"], answers);
    }

    [Fact]
    public void SharingAndPrintingReachTheHostWithTheirArgumentsInPlace()
    {
        Start();
        TarvosNativeTools.Sharing.ShareImage("a.jpg", "Share with");
        TarvosNativeTools.Sharing.ShareImageToPackageName("a.jpg", "org.example");
        TarvosNativeTools.Printing.PrintImage("a.jpg", null, "A4");
        // At this SDK level printing doesn't reach the host, so b.jpg is missing from the calls
        // below, and nothing is logged either.
        Game.Desktop.DeviceSDK = 22;
        TarvosNativeTools.Printing.PrintImage("b.jpg", "Job", "A4");

        // Join writes null as nothing, so the empty fields mark arguments that were not given. The
        // missing job name has become "Orvanta picture".
        Assert.Equal(
            ["ShareImage|a.jpg||Share with|", "ShareImage|a.jpg|||org.example", "PrintImage|a.jpg|Orvanta picture|A4"],
            Game.Desktop.Calls.Select(call => string.Join('|', call)));
        Assert.Empty(Game.Desktop.LogLines);
    }

    /// <summary>
    /// The flags follow the order of the switches. The first node stays on in both versions, as its
    /// SDK rule decides before the beta rule. The second is off by package name in a release, but
    /// its beta rule comes first in a beta. The last is on in a release and off in a beta.
    /// </summary>
    [Theory]
    [InlineData(Release, new[] { true, false, false, false, true })]
    [InlineData(Beta, new[] { true, true, true, false, false })]
    public void TheFirstRuleThatDecidesSwitchesANode(string version, bool[] areOn)
    {
        Start(version);
        Component[] switches =
        [
            new DisableSceneObjectWhen { DisableBelowSdk = 24, DisableWhenRunningAsBeta = true },
            new DisableSceneObjectWhen
            {
                AlwaysEnableWhenRunningAsBeta = true,
                DisableForPackageNames = [ThemeSettings.PackageName],
            },
            new DisableSceneObjectWhen { DisableWhenNotRunningAsBeta = true },
            new DisableSceneObjectWhen { DisableWhenNoCameraAvailable = true },
            new DisableObjectInCaseOf { DisableIfNotBeta = true },
        ];

        Game.World.Root.Children.Add(switches.Select(component => new Node { Components = { component } }));

        Assert.Equal(areOn, switches.Select(component => component.Node.IsActiveInScene));
    }

    [Fact]
    public void ACleanInstallEndsTheGameAndTheNextStartIsTheFirst()
    {
        Start(Beta);
        // Gives the clean install a folder with a file and saved preferences to remove; otherwise
        // the checks after the restart would prove little.
        KeldaraIO.CreateDirectory("Packs");
        KeldaraIO.WriteText("Packs/towns.XML", "");
        Preferences.Save();

        TarvosBetaFunctions.CleanInstall();
        Assert.True(Application.IsQuitRequested);

        Restart();
        Assert.True(PlayerSettings.IsFirstAppStart);
        Assert.Empty(Directory.GetDirectories(Game.DataFolder));
    }
}
