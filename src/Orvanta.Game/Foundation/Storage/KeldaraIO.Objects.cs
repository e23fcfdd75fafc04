/*
 * Turns objects into bytes and files and back. Serialise writes the type's name and then the JSON,
 * and ByteArrayToObject checks that name before it builds anything. Files carry the same bytes,
 * zlib-packed under one extension or plain under the other, so reader and writer must agree on the
 * zip flag. SaveBitArray packs bare bits, without a type name.
 */
using System.Collections;
using System.IO.Compression;
using System.Text.Json;

namespace Orvanta.Game.Foundation.Storage;

// Serialised objects. The type to build is always the caller's; the name in the data is only compared with it.
public static partial class KeldaraIO
{
    private const string PlainObjectExtension = ".bytes";
    private const string ZippedObjectExtension = ".zip";

    /// <summary>
    /// Public fields are stored along with properties. A null for a non-nullable member, or a
    /// missing required constructor parameter, makes reading throw instead of giving a half-filled
    /// object.
    /// </summary>
    private static readonly JsonSerializerOptions ObjectFormat = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static byte[]? ObjectToByteArray<T>(T? value) => value is null ? null : Serialise(value);

    /// <summary>Throws when the bytes are damaged or hold another type.</summary>
    public static T? ByteArrayToObject<T>(byte[] bytes)
    {
        // No bytes mean no object, not damage.
        if (bytes.Length == 0)
        {
            return default;
        }

        using var reader = new BinaryReader(new MemoryStream(bytes));
        // The full type name is compared, so renaming or moving a stored type makes its existing
        // data throw.
        return reader.ReadString() == typeof(T).ToString()
            ? JsonSerializer.Deserialize<T>(reader.ReadString(), ObjectFormat)
            : throw new InvalidDataException($"The data holds no {typeof(T).Name}.");
    }

    /// <summary>The first object of the file. Throws on failure.</summary>
    public static T? ReadObjectFromBinaryFile<T>(string filePath, bool isFileZipped) => ByteArrayToObject<T>(
        isFileZipped
            ? Decompress(Files.ReadAllBytes(Rooted(filePath + ZippedObjectExtension)))
            : Files.ReadAllBytes(Rooted(filePath + PlainObjectExtension)));

    /// <summary>Writes on a worker. Only a file that is not zipped can be appended to.</summary>
    public static Task<bool> WriteObjectToBinaryFile<T>(string filePath, T value, bool zipFile, bool append = false)
    {
        // Serialised before the job starts, so later changes to the value do not reach the file.
        var content = Serialise(value);
        if (zipFile)
        {
            return Jobs.Run(() => SecureWriteBytes(filePath + ZippedObjectExtension, Compress(content)));
        }

        var path = filePath + PlainObjectExtension;
        // When the earlier content reads as null, the result is false and nothing is written,
        // which keeps a failed read from replacing the file with the new object alone.
        return Jobs.Run(() => (append && Exists(path) ? ReadBytes(path) : []) is { } earlier
            && SecureWriteBytes(path, [.. earlier, .. content]));
    }

    public static bool SaveBitArray(BitArray bits, string filePath)
    {
        // Rounds up to whole bytes: 8 bits take 1 byte and 9 take 2. Zero bits still take 1,
        // because -1 / 8 is 0.
        var packed = new byte[((bits.Length - 1) / 8) + 1];
        bits.CopyTo(packed, 0);
        return WriteBytes(filePath, Compress(packed));
    }

    private static byte[] Serialise<T>(T value)
    {
        using var content = new MemoryStream();
        using var writer = new BinaryWriter(content);
        // Both strings are written with their length in front, so the reader knows where each ends
        // and can ignore objects appended behind.
        writer.Write(typeof(T).ToString());
        writer.Write(JsonSerializer.Serialize(value, ObjectFormat));
        return content.ToArray();
    }

    private static byte[] Compress(byte[] content, int level = 1)
    {
        using var packed = new MemoryStream();
        // The packer has to be closed before the array is taken, since closing writes the last of
        // the packed data.
        using (var packer = new ZLibStream(packed, new ZLibCompressionOptions { CompressionLevel = level }))
        {
            packer.Write(content);
        }

        return packed.ToArray();
    }

    private static byte[] Decompress(byte[] packed)
    {
        using var unpacker = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
        return ReadToEnd(unpacker);
    }
}
