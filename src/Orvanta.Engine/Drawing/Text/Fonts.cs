using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Orvanta.Engine.Drawing.Text;

/// <summary>
/// Chooses a font for each character: the embedded one, or else one of the system's, which are searched only then.
/// The answers never change, so all games of a process share them.
/// </summary>
public static class Fonts
{
    private static readonly Lazy<FontFace>[] Embedded =
        Array.ConvertAll(Enum.GetValues<FontWeight>(), weight => new Lazy<FontFace>(() => LoadEmbedded(weight)));

    private static readonly ConcurrentDictionary<(int CodePoint, FontWeight Weight), FontFace?> Substitutes = new();
    private static readonly Lazy<SystemFonts> Installed = new();

    /// <summary>The visible characters of a text that no font on this computer can show, each once.</summary>
    public static IReadOnlyList<Rune> FindMissing(string text) =>
    [
        .. text.EnumerateRunes().Distinct()
            .Where(rune => !Characters.IsInvisible(rune) && Find(rune, FontWeight.Regular) is null),
    ];

    internal static FontFace For(Rune rune, FontWeight weight) =>
        (Characters.IsInvisible(rune) ? null : Find(rune, weight)) ?? Embedded[(int)weight].Value;

    private static FontFace? Find(Rune rune, FontWeight weight) =>
        Embedded[(int)weight].Value is var face && face.Has(rune.Value)
            ? face
            : Substitutes.GetOrAdd((rune.Value, weight), key => Installed.Value.Find(new(key.CodePoint), key.Weight));

    private static FontFace LoadEmbedded(FontWeight weight)
    {
        using var file = typeof(Fonts).Assembly.GetManifestResourceStream($"OpenSans-{weight}.ttf");
        using var data = SKData.Create(file);
        return new FontFace(SKTypeface.FromData(data), weight);
    }
}
