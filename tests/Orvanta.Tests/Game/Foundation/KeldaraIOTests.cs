/*
 * Exercises the storage helper against real files, naming them by relative paths. xUnit builds a
 * new instance for each test case, so the constructor starts a fresh beta game each time and the
 * base class disposes it afterwards. Compressed pictures and binary objects are written by queued
 * work, so those tests call Jobs.FinishWork before they read anything back. The archive and
 * thumbnail tests build their own input first and then look at both the result and what is left on
 * disk.
 */
using System.IO.Compression;
using static Orvanta.Game.Foundation.Storage.KeldaraIO;

namespace Orvanta.Tests.Game.Foundation;

public sealed class KeldaraIOTests : FoundationTest
{
    public KeldaraIOTests() => Start(Beta);

    [Fact]
    public void PathsAreJoinedAndLoseOnlyARealExtension()
    {
        // Null and empty parts drop out, spaces are trimmed and the slash after "a" is not
        // doubled, while the result still ends in one. A dot in a folder name, as in "v1.2/photo",
        // does not count as an extension even with force.
        Assert.Equal("a/b/", GetCombinedPath("a/", " b ", null, "", null));
        Assert.Equal("x/photo.jpeg", RemoveExtensionFromFilePath("x/photo.jpeg"));
        Assert.Equal("x/photo", RemoveExtensionFromFilePath("x/photo.jpeg", force: true));
        Assert.Equal("v1.2/photo", RemoveExtensionFromFilePath("v1.2/photo", force: true));
    }

    [Fact]
    public void ASafeWriteThatFailsLeavesTheOldFileAndSaysSo()
    {
        Assert.True(SecureWriteText("note", "old"));
        // A folder now holds the name that the write needs for its temporary file, so the second
        // write fails before "note" is replaced.
        CreateDirectory("note_tmp");

        Assert.False(SecureWriteText("note", "new"));
        Assert.Equal("old", ReadText("note"));
        Assert.Equal(2, Game.Desktop.LogLines.Count(line => line.Contains("KeldaraIO: Error writing file")));
    }

    [Fact]
    public void WhatIsMissingIsNoErrorToTheCaller()
    {
        DeleteFiles("nowhere", "*.*");

        // Deleting what is absent counts as success, while renaming it does not.
        Assert.True(Delete("nothing"));
        Assert.Null(ReadBytes("nothing"));
        Assert.Null(GetFileList("nowhere"));
        Assert.Null(CreateFileStream("nowhere/file"));
        Assert.False(Rename("nothing", "something"));
        Assert.Equal(DateTime.MinValue, GetLastWriteTime("nothing"));
    }

    [Fact]
    public void TheSharingCacheIsFilledAndEmptied()
    {
        using var picture = Picture(30, 20);
        CreateDirectory("/share/kept/");
        CreateEmptyFile("share/kept/inner.txt");
        ExportTextureToImageFormat(picture, "share/a.jpeg", ImageEncoding.JPG, 90);
        ExportTextureToImageFormat(picture, "share/b.jpg", ImageEncoding.PNG, 100);
        // The encoding decides the ending: ".jpg" is replaced by ".png", but ".jpeg" is not taken
        // for an extension and gets ".jpg" added. The list leaves out the subfolder "kept".
        Assert.Equal(["a.jpeg.jpg", "b.png"], GetFileList("share")!);

        DeleteFiles("share", "*.*");
        // Only the top level is emptied, so the one file left is kept/inner.txt.
        Assert.Single(GetFilesList("share", "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void ARawPictureComesBackExactlyAndADamagedOneCanBeRemoved()
    {
        using var picture = Picture(30, 20);
        _ = SaveTextureBinary(picture, "picture.raw", compression: true, level: 1);
        Jobs.FinishWork();
        // The lossy JPEG shares the raw picture's name. Equal pixels below therefore prove that
        // the raw file is preferred.
        ExportTextureToImageFormat(picture, "picture", ImageEncoding.JPG, 10);

        using var read = ImportImageToTexture("picture", ImageEncoding.Any)!;
        Assert.Equal(RawTexture.Of(picture).TextureRaw, RawTexture.Of(read).TextureRaw);

        // Losing its last nine bytes makes the raw file unreadable. That import returns null
        // instead of turning to the JPEG, and the JPEG becomes the preferred image only because
        // the raw file was deleted.
        WriteBytes("picture.raw", ReadBytes("picture.raw")![..^9]);
        Assert.Null(ImportImageToTexture("picture", ImageEncoding.Any, deleteCorrupted: true));
        Assert.Equal(ImageEncoding.JPG, ExistsPreferredImage("picture"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnObjectIsReadBackOnlyAsTheTypeItWasWrittenAs(bool isZipped)
    {
        _ = WriteObjectToBinaryFile("best", (Name: "Ada", Moves: 12), isZipped);
        Jobs.FinishWork();

        Assert.Equal(("Ada", 12), ReadObjectFromBinaryFile<(string, int)>("best", isZipped));
        // A tuple is an object too, yet the read is refused: the requested type must match the
        // written one exactly.
        Assert.Throws<InvalidDataException>(() => ReadObjectFromBinaryFile<object>("best", isZipped));
    }

    [Fact]
    public void AnArchiveCannotWriteOutsideItsFolder()
    {
        // The block closes the archive before it is unzipped, because a zip file's directory is
        // written on disposal.
        using (var archive = new ZipArchive(CreateFileStream("pack.zip")!, ZipArchiveMode.Create))
        {
            archive.CreateEntry("inner/fine.txt");
            archive.CreateEntry("../packed-too.txt");
        }

        Assert.Throws<InvalidDataException>(() => UnzipFile("pack.zip", "pack"));
        // Entries are unpacked in order, so the good one before the refused one stays on disk.
        Assert.True(Exists("pack/inner/fine.txt"));
        Assert.False(Exists("packed-too.txt"));
    }

    [Theory]
    [InlineData(1500, 300)]
    [InlineData(1000, 450)]
    public void AThumbnailIsSquareOnlyForASquarePicture(int pictureWidth, int height)
    {
        using var picture = Picture(pictureWidth, 1000);
        WriteBytes("picture", picture.EncodePng());

        var bytes = Thumbnail("picture");

        using var thumbnail = PictureCodec.Decode(bytes)!;
        Assert.Equal((450, height), (thumbnail.Width, thumbnail.Height));
        Assert.Equal(bytes, ReadBytes("thumbnail"));
    }

    [Fact]
    public void WhatIsNoPictureGetsNoThumbnail()
    {
        WriteText("text", "no picture");

        Assert.Null(Thumbnail("text"));
        Assert.Null(Thumbnail("missing"));
        Assert.False(Exists("thumbnail"));
    }

    /// <summary>
    /// CreateThumbnail takes full paths, unlike the storage helper, so the root is put in front
    /// here.
    /// </summary>
    private static byte[]? Thumbnail(string name) =>
        KeldaraImageUtils.CreateThumbnail($"{AppRootDevicePath}/{name}", $"{AppRootDevicePath}/thumbnail", 450, 300);

    private static Texture Picture(int width, int height) =>
        Texture.Create(width, height, canvas => canvas.Clear(Color.Hex(0xC86432)));
}
