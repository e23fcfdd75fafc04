using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Orvanta.Engine.Drawing.Text;

/// <summary>One font file, ready for shaping and for drawing. It may be used from any thread.</summary>
internal sealed class FontFace
{
    // Optional ligatures would hide the dot that tells the Turkish i from ı.
    private static readonly Feature[] Features = [Feature.Parse("-liga")];

    private readonly SKTypeface _typeface;
    private readonly Font _shaper;
    private readonly bool _needsEmboldening;

    public FontFace(SKTypeface typeface, FontWeight weight)
    {
        _typeface = typeface;
        _needsEmboldening = weight >= FontWeight.Bold && typeface.FontWeight < (int)SKFontStyleWeight.SemiBold;
        using var file = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(file, index);
        _shaper = new Font(face);
        _shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        EmsPerUnit = 1f / face.UnitsPerEm;
    }

    /// <summary>Converts the positions that <see cref="Shape"/> gives to fractions of the font size.</summary>
    public float EmsPerUnit { get; }

    public bool Has(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    public void Shape(Buffer buffer) => _shaper.Shape(buffer, Features);

    /// <summary>Stems snap to the pixel grid only vertically, so the spacing is the same at every scale.</summary>
    public SKFont CreateFont(float size) => new(_typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Subpixel = true,
        LinearMetrics = true,
        EmbeddedBitmaps = false,
        Embolden = _needsEmboldening,
    };
}
