using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Unicode;

namespace Orvanta.Game.Foundation.Storage;

/// <summary>
/// Enciphers saved games as Base64 text. V2, which is written, is a random IV followed by AES-128 in CBC mode; V1,
/// which older versions wrote, is AES-128 in ECB mode. What takes a pass phrase may run on a worker.
/// </summary>
public static class Encryption
{
    private const int KeyLength = 16;
    private const int BlockLength = 16;
    private const int Iterations = 1000;

    private const int PassPhraseLength = 40;
    private const string Alphabet = "01234567890abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ!#$%&*+-";

    private const string PassPhraseKeyV1 = "PP";
    private const string PassPhraseKeyV2 = "PPV2";

    /// <summary>Empty when this install never stored a pass phrase.</summary>
    public static string EncryptionKey =>
        Preferences.GetOptionalString(PassPhraseKeyV2) ?? Preferences.GetString(PassPhraseKeyV1);

    /// <summary>Null when the install's pass phrase cannot be had.</summary>
    public static string? Encrypt(string toEncrypt) => EncryptV2(toEncrypt, GetPassPhrase());

    /// <summary>Empty when neither scheme can read the text.</summary>
    public static string Decrypt(string toDecrypt)
    {
        var passPhrase = GetPassPhrase();
        return DecryptV2(toDecrypt, passPhrase) ?? Decrypting(toDecrypt, passPhrase);
    }

    public static string? EncryptV2(string plainText, string? passPhrase)
    {
        ArgumentException.ThrowIfNullOrEmpty(plainText);
        if (passPhrase is null)
        {
            return null;
        }

        using var cipher = NewRijndael(passPhrase);
        var iv = RandomNumberGenerator.GetBytes(BlockLength);
        return Convert.ToBase64String([.. iv, .. cipher.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv)]);
    }

    public static string? DecryptV2(string cipherText, string? passPhrase)
    {
        ArgumentException.ThrowIfNullOrEmpty(cipherText);
        var text = Decipher(cipherText, passPhrase, (cipher, bytes) => bytes.Length > BlockLength
            ? cipher.DecryptCbc(bytes.AsSpan(BlockLength), bytes.AsSpan(0, BlockLength))
            : []);
        return text is ['\uFEFF', .. var rest] ? rest : text;
    }

    public static string Encrypting(string toEncrypt, string passPhrase)
    {
        using var cipher = NewRijndael(passPhrase);
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(toEncrypt), PaddingMode.PKCS7));
    }

    public static string Decrypting(string toDecrypt, string? passPhrase) =>
        Decipher(toDecrypt, passPhrase, (cipher, bytes) => cipher.DecryptEcb(bytes, PaddingMode.PKCS7)) ?? "";

    public static byte[] CreateKey(string passPhrase, int length) =>
        Rfc2898DeriveBytes.Pbkdf2(passPhrase, BuildSettings.Salt, Iterations, HashAlgorithmName.SHA1, length);

    public static string GenerateString(int length) => RandomNumberGenerator.GetString(Alphabet, length);

    /// <summary>
    /// The install's pass phrase, made at its first use. A stored one that cannot be read is dropped: that call gives
    /// null and the next starts afresh. A new one that cannot be written to the disk gives null too.
    /// </summary>
    public static string? GetPassPhrase()
    {
        if (Preferences.GetString(PassPhraseKeyV2) is not { Length: > 0 } stored)
        {
            return StorePassPhrase();
        }

        var passPhrase = DecryptV2(stored, BuildSettings.PassPhrase);
        if (string.IsNullOrEmpty(passPhrase))
        {
            Preferences.DeleteKey(PassPhraseKeyV2);
            Preferences.Save();
            return null;
        }

        return passPhrase;
    }

    /// <summary>
    /// For preferences that were lost to damage: takes the pass phrase from a copy that was set aside, when what it
    /// holds deciphers and <paramref name="opens"/> says that it opens what it keyed. True when one was taken.
    /// </summary>
    public static bool RecoverPassPhrase(Func<string, bool> opens)
    {
        foreach (var stored in Preferences.Salvage(PassPhraseKeyV2))
        {
            if (DecryptV2(stored, BuildSettings.PassPhrase) is { Length: PassPhraseLength } passPhrase
                && opens(passPhrase))
            {
                Preferences.SetString(PassPhraseKeyV2, stored);
                return Preferences.Save();
            }
        }

        return false;
    }

    public static string Base64Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    /// <summary>Null when the pass phrase cannot be put on the disk.</summary>
    private static string? StorePassPhrase()
    {
        var inherited = Decrypting(Preferences.GetString(PassPhraseKeyV1), BuildSettings.PassPhrase);
        var passPhrase = inherited.Length > 0 ? inherited : GenerateString(PassPhraseLength);
        Preferences.SetString(PassPhraseKeyV2, EncryptV2(passPhrase, BuildSettings.PassPhrase)!);

        // It must be on the disk before any game that is enciphered with it: a game under a pass phrase that the
        // next start does not find is lost. The next use tries again.
        if (!Preferences.Save())
        {
            Preferences.DeleteKey(PassPhraseKeyV2);
            return null;
        }

        return passPhrase;
    }

    private static Aes NewRijndael(string passPhrase)
    {
        var cipher = Aes.Create();
        cipher.Key = PerGame<DerivedKeys>.Value.GetOrAdd(passPhrase, CreateKey, KeyLength);
        return cipher;
    }

    private static string? Decipher(string base64, string? passPhrase, Func<Aes, byte[], byte[]> decipher)
    {
        if (passPhrase is null)
        {
            return null;
        }

        try
        {
            using var cipher = NewRijndael(passPhrase);
            var plain = decipher(cipher, Convert.FromBase64String(base64));

            // Under the wrong key or scheme the padding still looks right once in 256 times; the noise is never text.
            return plain.Length > 0 && Utf8.IsValid(plain) ? Encoding.UTF8.GetString(plain) : null;
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException)
        {
            return null;
        }
    }

    private sealed class DerivedKeys : ConcurrentDictionary<string, byte[]>;
}
