/*
 * Loose helpers for tolerant number comparison, eight-digit character escapes, textures and
 * switching nodes on or off. Both escape methods go through ReplaceEscapes and differ only in what
 * they put in place of a match.
 */
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Orvanta.Game.Foundation.Utilities;

public static partial class TarvoToolsGeneral
{
    [GeneratedRegex(@"\\[uU]([0-9A-Fa-f]{8})")]
    private static partial Regex LongEscape { get; }

    /// <summary>
    /// The difference is taken as a long, since int.MaxValue less -1 would overflow an int. The
    /// bound itself counts as equal.
    /// </summary>
    public static bool IsAlmostEqual(int baseInt, int toBeChecked, int difference) =>
        Math.Abs((long)baseInt - toBeChecked) <= difference;

    /// <summary>
    /// Here the bound is excluded, so a difference of 0 fails even for equal values.
    /// </summary>
    public static bool IsWithinRange(float baseFloat, float toBeChecked, float difference) =>
        MathF.Abs(baseFloat - toBeChecked) < difference;

    /// <summary>Decodes escapes of eight hexadecimal digits that name a character. Null for no text.</summary>
    public static string? ConvertUTFCodesInString(string? text) => ReplaceEscapes(text, escape =>
        Rune.TryCreate(Convert.ToUInt32(escape.Groups[1].Value, 16), out var rune) ? rune.ToString() : escape.Value);

    /// <summary>
    /// Removes each matching escape, even one that names no character, which
    /// ConvertUTFCodesInString would leave as it stands.
    /// </summary>
    public static string? RemoveUTFCodesFromString(string? text) => ReplaceEscapes(text, _ => "");

    /// <summary>
    /// Disposes the sprite only if it is a Texture; null and other sprites are left alone.
    /// </summary>
    public static void DeleteSpriteFromSceneObject(Sprite? sprite) => (sprite as Texture)?.Dispose();

    /// <summary>A new texture of that size, with the source drawn through the material.</summary>
    public static Texture ApplyMaterialToTexture(Texture source, int width, int height, SKPaint material) =>
        Texture.Create(width, height, canvas => canvas.DrawImage(
            source.Image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear), material));

    /// <summary>
    /// Null entries are skipped.
    /// </summary>
    public static void SetActivationStateOfSceneObjects(IEnumerable<Node?> nodes, bool isActive)
    {
        foreach (var node in nodes)
        {
            node?.Active = isActive;
        }
    }

    public static void SetActivationStateOfCanvases(IEnumerable<Canvas> canvases, bool isActive) =>
        SetActivationStateOfSceneObjects(canvases, isActive);

    /// <summary>
    /// Empty text gives null as well, so callers cannot tell it from missing text.
    /// </summary>
    private static string? ReplaceEscapes(string? text, MatchEvaluator replace) =>
        string.IsNullOrEmpty(text) ? null : LongEscape.Replace(text, replace);
}
