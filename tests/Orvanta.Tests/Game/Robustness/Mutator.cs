/*
 * Damages file content in a way picked by name, to give tests broken files to work with. Mutate
 * draws its choices from one generator made from the seed, so the same content, kind and seed give
 * the same result. Some kinds work on the bytes; the others decode the content as UTF-8, change
 * the text and encode it again.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Orvanta.Tests.Game.Robustness;

/// <summary>Damages a file's content in one of the ways that disks, old versions and people with editors do.</summary>
internal static partial class Mutator
{
    public static readonly string[] Kinds =
    [
        "truncate", "flip", "splice", "huge number", "deep nesting", "wrong type", "absurd size", "document type",
        "path-like id",
    ];

    /// <summary>A name that no file of the game has, so that a file escaping its folder can be found.</summary>
    public static string Marker(int seed) => $"zqxescape{seed}";

    public static byte[] Mutate(byte[] content, string kind, int seed)
    {
        var random = new Random(seed);
        var text = Encoding.UTF8.GetString(content);
        // Truncating keeps 0 to length - 1 bytes, so content that is not empty gets shorter. The
        // JPEG case of absurd size must stand before the general one, which treats content as
        // text. For document type the old XML declaration is removed, as one may stand only at the
        // very start; entity b, four times the external entity e, then follows each closing angle
        // bracket of the old text.
        return kind switch
        {
            "truncate" => content[..random.Next(content.Length)],
            "flip" => Flipped(content, random),
            "splice" => Spliced(content, random),
            "huge number" => Utf8(Replace(text, Number(), random, ["99999999999999999999999", "-2147483649", "1e309",
                "NaN", "-0", "4294967296"])),
            "deep nesting" => Utf8(Nested(text, random)),
            "wrong type" => Utf8(Replace(text, Value(), random, ["[]", "{}", "\"text\"", "true", "null", "<a/>", "x"])),
            "absurd size" when content is [0xFF, 0xD8, ..] => Enlarged(content, random),
            "absurd size" => Utf8(Replace(text, Size(), random, ["2147483647", "100000", "-5", "0"], keepName: true)),
            "document type" => Utf8(
                """<?xml version="1.0"?><!DOCTYPE Category [<!ENTITY e SYSTEM "file:///etc/passwd">"""
                + """<!ENTITY b "&e;&e;&e;&e;">]>"""
                + Regex.Replace(text, "^<\\?xml[^>]*\\?>", "").Replace(">", ">&b;", StringComparison.Ordinal)),
            "path-like id" => Utf8(Replace(text, Id(), random, [$"../../{Marker(seed)}", $"/tmp/{Marker(seed)}",
                $"..\\\\..\\\\{Marker(seed)}", $"C:/{Marker(seed)}", $"sub/{Marker(seed)}"], keepName: true)),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        };
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] Flipped(byte[] content, Random random)
    {
        var copy = content.ToArray();
        // One to eight single bits are flipped; two flips may hit the same bit and cancel out.
        // Empty content ends the loop at once, as there is no index to draw.
        for (var flips = random.Next(1, 9); flips > 0 && copy.Length > 0; flips--)
        {
            copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        }

        return copy;
    }

    private static byte[] Spliced(byte[] content, Random random)
    {
        if (content.Length < 2)
        {
            return [.. content, .. content];
        }

        // A piece of at least one byte is copied to another place, so the result is longer: abcdef
        // with start 2, length 3 and at 1 becomes acdebcdef.
        var start = random.Next(content.Length);
        var piece = content.AsSpan(start, random.Next(1, content.Length - start + 1));
        var at = random.Next(content.Length);
        return [.. content.AsSpan(0, at), .. piece, .. content.AsSpan(at)];
    }

    /// <summary>A JPEG whose frame header claims a size that no memory holds; the pixels stay as they were.</summary>
    private static byte[] Enlarged(byte[] jpeg, Random random)
    {
        var copy = jpeg.ToArray();
        // Walks the segments after the two start bytes. A segment's length counts its own two
        // bytes but not the marker, so one at 2 with length 16 is followed by one at 20. The walk
        // ends at a byte other than 0xFF, and without a frame header the copy comes back
        // unchanged.
        for (var at = 2; at + 9 < copy.Length && copy[at] == 0xFF; at += 2 + ((copy[at + 2] << 8) | copy[at + 3]))
        {
            if (copy[at + 1] is 0xC0 or 0xC1 or 0xC2)
            {
                var side = random.Next(2) == 0 ? 65_500 : 30_000;
                (copy[at + 5], copy[at + 6], copy[at + 7], copy[at + 8]) =
                    ((byte)(side >> 8), (byte)side, (byte)(side >> 8), (byte)side);
                break;
            }
        }

        return copy;
    }

    private static string Nested(string text, Random random)
    {
        const int Depth = 20_000;
        var isJson = text.TrimStart().StartsWith('{');
        var deep = isJson
            ? string.Concat(Enumerable.Repeat("[", Depth)) + string.Concat(Enumerable.Repeat("]", Depth))
            : string.Concat(Enumerable.Repeat("<a>", Depth)) + string.Concat(Enumerable.Repeat("</a>", Depth));
        var places = (isJson ? Colon() : Tag()).Matches(text);
        // In JSON the nesting goes right after a colon: {"a":1} becomes {"a":[[...]],1}. Without a
        // match any position may be drawn, the end included.
        var at = places.Count > 0 ? places[random.Next(places.Count)].Index + 1 : random.Next(text.Length + 1);
        return text[..at] + deep + (isJson ? "," : "") + text[at..];
    }

    /// <summary>One match of the pattern, chosen by the seed, is replaced by one of the values.</summary>
    private static string Replace(string text, Regex pattern, Random random, string[] values, bool keepName = false)
    {
        var matches = pattern.Matches(text);
        // Without a match the value is appended, so the text still changes.
        if (matches.Count == 0)
        {
            return text + values[random.Next(values.Length)];
        }

        var match = matches[random.Next(matches.Count)];
        var value = values[random.Next(values.Length)];
        // Patterns used with keepName need the group name, or the key would be lost: "Cols": 4
        // with the value -5 becomes "Cols": -5.
        var replaced = keepName ? match.Groups["name"].Value + value + match.Groups["end"].Value : value;
        return text[..match.Index] + replaced + text[(match.Index + match.Length)..];
    }

    [GeneratedRegex("-?[0-9]+(\\.[0-9]+)?")]
    private static partial Regex Number();

    [GeneratedRegex("(?<=[:>])(\"[^\"]*\"|-?[0-9.]+|true|false|\\[\\]|[^<>\"\\[\\]{},:]+)(?=[,}<\\]])")]
    private static partial Regex Value();

    [GeneratedRegex("(?<name>\"?(Cols|Rows|PieceCount|Width|Height|Progress|ParentID|Col|Row)\"?\\s*[:>]\\s*)"
        + "-?[0-9]+(?<end>)")]
    private static partial Regex Size();

    /// <summary>
    /// The name group takes in the key and the opening quote or tag, and the match stops before the
    /// closing one, so only the identifier changes.
    /// </summary>
    [GeneratedRegex("(?<name>(\"(PuzzleID|ImageID|CategoryID|Name|ID)\"\\s*:\\s*\")|(<(ID|ImageID|CATID|CoverID)>)"
        + "|(PuzzleID=\"))[^\"<]*(?<end>)")]
    private static partial Regex Id();

    [GeneratedRegex(":")]
    private static partial Regex Colon();

    [GeneratedRegex("<[A-Za-z][^>/]*>")]
    private static partial Regex Tag();
}
