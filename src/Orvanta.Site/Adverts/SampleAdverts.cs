/*
 * Paints a few adverts and writes them as PNG files with the "adverts.tsv" that AdvertInventory
 * reads. Write goes through the Adverts table, has Paint draw each picture in memory, and saves it
 * under the advert's id. Paint works in layers from back to front: gradient, painting, dark veil,
 * text.
 */
using SkiaSharp;

namespace Orvanta.Site.Adverts;

/// <summary>A small inventory of our own: two banners and an interstitial that invite players in.</summary>
public static class SampleAdverts
{
    private const string Link = "https://get.orvanta.example/orvanta";

    private static readonly (string Id, string Kind, int Width, int Height, string Painting, string Text)[] Adverts =
    [
        ("daily-banner", "banner", 2400, 112, "harbour-dusk.jpg", "A new puzzle every day"),
        ("photo-banner", "banner", 2400, 112, "sunflower-farm.jpg", "Turn your own photos into puzzles"),
        ("paintings-interstitial", "interstitial", 1600, 1000, "lantern-night.jpg",
            "Hundreds of paintings to piece together"),
    ];

    /// <summary>Writes the inventory into the folder, over the catalogue's pictures where it finds them.</summary>
    public static void Write(string folder, string paintingsFolder)
    {
        Directory.CreateDirectory(folder);
        // The names must match the columns that AdvertInventory.Read asks for, and every line
        // below keeps this order, separated by tabs.
        var lines = new List<string> { "id\tkind\tfile\tlink" };
        foreach (var (id, kind, width, height, painting, text) in Adverts)
        {
            using var picture = Paint(width, height, Path.Combine(paintingsFolder, painting), text);
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, id + ".png"), png.ToArray());
            lines.Add($"{id}\t{kind}\t{id}.png\t{Link}");
        }

        // Written after all pictures, so a failure while painting leaves no new manifest that
        // names missing files.
        File.WriteAllLines(Path.Combine(folder, AdvertInventory.FileName), lines);
    }

    private static SKImage Paint(int width, int height, string painting, string text)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        var area = new SKRect(0, 0, width, height);
        // The gradient remains visible when the painting is missing or cannot be decoded, so the
        // sample can be made without the catalogue.
        using (var backdrop = new SKPaint())
        {
            backdrop.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(width, height),
                [new SKColor(0x15, 0x1D, 0x2E), new SKColor(0x3A, 0x2A, 0x4E)],
                SKShaderTileMode.Clamp);
            canvas.DrawRect(area, backdrop);
        }

        if (File.Exists(painting) && SKImage.FromEncodedData(painting) is { } art)
        {
            using (art)
            {
                // The larger ratio makes the painting cover the whole area, with the excess cut
                // off evenly on both sides. A 1500×1000 painting on a 2400×112 banner is scaled by
                // 1.6 to 2400×1600 and starts at y = -744.
                var scale = Math.Max(width / (float)art.Width, height / (float)art.Height);
                var shown = SKRect.Create((width - (art.Width * scale)) / 2, (height - (art.Height * scale)) / 2,
                    art.Width * scale, art.Height * scale);
                canvas.DrawImage(art, shown, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
        }

        // An alpha of 0x99 is 60 percent: it darkens the painting enough for white text while
        // leaving it visible.
        using var scrim = new SKPaint { Color = new SKColor(0x0E, 0x14, 0x20, 0x99) };
        canvas.DrawRect(area, scrim);
        // Told from the shape alone: 112 is less than 2400 / 4 = 600, so that is a banner; 1000 is
        // not less than 400.
        var isBanner = height < width / 4;
        using var typeface = SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold);
        using var font = new SKFont(typeface, height * (isBanner ? 0.45f : 0.09f));
        // Shrinks the text to at most 85 percent of the width and never enlarges it. On a width of
        // 1600 the limit is 1360, so text measuring 1700 gets 0.8 of its size.
        font.Size *= Math.Min(1, width * 0.85f / font.MeasureText(text));
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // DrawText takes the baseline, not the middle. A banner's baseline lies below the centre
        // so that the letters look centred; the interstitial's lies slightly above, leaving room
        // for the name underneath.
        var y = (height / 2f) + (font.Size * (isBanner ? 0.35f : -0.1f));
        canvas.DrawText(text, width / 2f, y, SKTextAlign.Center, font, ink);
        if (!isBanner)
        {
            using var small = new SKFont(typeface, height * 0.05f);
            using var accent = new SKPaint { Color = new SKColor(0xF2, 0xA6, 0x3B), IsAntialias = true };
            canvas.DrawText("Orvanta", width / 2f, y + (font.Size * 1.3f), SKTextAlign.Center, small, accent);
        }

        // The snapshot stays valid after the surface is disposed; the caller owns it and must
        // dispose it.
        return surface.Snapshot();
    }
}
