/*
 * Checks the encryption of saved games in its two schemes, EncryptV2 with DecryptV2 and the older
 * Encrypting with Decrypting, against the openssl program and against damaged input. Encrypt and
 * Decrypt add a pass phrase of the install's own, made at first use and kept in Preferences under
 * PPV2, or taken over from the older PP. Several tests therefore depend on what is stored before
 * the first call and on what survives a restart.
 */
using System.Diagnostics;
using System.Text;

namespace Orvanta.Tests.Game.Foundation;

public sealed class EncryptionTests : FoundationTest
{
    private const string SavedGame = """{"title":"Café ジグソー 🧩","moves":412}""";
    private const string PassPhrase = "sésame, ouvre-toi";

    public EncryptionTests() => Start();

    [Fact]
    public void OpensslReadsWhatIsWrittenHereAndTheReverse()
    {
        // Both schemes use this key: 16 bytes from PBKDF2 with SHA-1 and 1000 rounds. The pass
        // phrase goes in as hex, so its accented letter doesn't depend on the encoding of the
        // command line.
        var key = Convert.ToHexString(OpenSsl(
            [], "kdf", "-binary", "-keylen", "16", "-kdfopt", "digest:SHA1", "-kdfopt", "iter:1000",
            "-kdfopt", $"hexpass:{Convert.ToHexString(Encoding.UTF8.GetBytes(PassPhrase))}",
            "-kdfopt", $"hexsalt:{Convert.ToHexString(BuildSettings.Salt)}", "PBKDF2"));
        var plain = Encoding.UTF8.GetBytes(SavedGame);
        var ours = Convert.FromBase64String(Encryption.EncryptV2(SavedGame, PassPhrase)!);
        // The first 16 bytes of a V2 text are its initialization vector, and the cipher text
        // follows.
        string[] cbc = ["enc", "-aes-128-cbc", "-K", key, "-iv", Convert.ToHexString(ours[..16])];

        // The three bytes in front are the UTF-8 byte order mark, which DecryptV2 has to drop for
        // the text to match.
        var theirs = Convert.ToBase64String([.. ours[..16], .. OpenSsl([0xEF, 0xBB, 0xBF, .. plain], cbc)]);
        var theirsOfOld = Convert.ToBase64String(OpenSsl(plain, "enc", "-aes-128-ecb", "-K", key));

        Assert.Equal(plain, OpenSsl(ours[16..], [.. cbc, "-d"]));
        Assert.Equal(SavedGame, Encryption.DecryptV2(theirs, PassPhrase));
        Assert.Equal(SavedGame, Encryption.Decrypting(theirsOfOld, PassPhrase));
    }

    [Fact]
    public void AGameEnciphersDifferentlyEachTimeAndIsReadInTheNextRun()
    {
        Assert.Empty(Encryption.EncryptionKey);
        var (first, second) = (Encryption.Encrypt(SavedGame)!, Encryption.Encrypt(SavedGame)!);

        Restart();

        Assert.NotEqual(first, second);
        Assert.Equal([SavedGame, SavedGame], [Encryption.Decrypt(first), Encryption.Decrypt(second)]);
        Assert.Matches("^[0-9a-zA-Z!#$%&*+-]{40}$", Encryption.GetPassPhrase());
        Assert.Throws<ArgumentException>(() => Encryption.Encrypt(""));
    }

    // About one in 256 of these passes the newer scheme's padding check.
    [Fact]
    public void EveryGameOfAnOlderVersionIsReadWithItsPassPhrase()
    {
        // Must be stored before the first Encrypt or Decrypt, which would otherwise settle on a
        // new pass phrase.
        Preferences.SetString("PP", Encryption.Encrypting(PassPhrase, BuildSettings.PassPhrase));
        // With 2001 games, about eight meet the case described above. The last one fills a single
        // 16-byte block, too short to hold a vector and a cipher text.
        var games = Enumerable.Range(0, 2000).Select(id => $"<game moves='{id}' id='{id}'/>").Append("<a/>");

        Assert.All(games, game => Assert.Equal(game, Encryption.Decrypt(Encryption.Encrypting(game, PassPhrase))));
        Assert.True(Preferences.HasKey("PP"));
        Assert.Equal(PassPhrase, Encryption.DecryptV2(Preferences.GetString("PPV2"), BuildSettings.PassPhrase));
    }

    [Fact]
    public void DamagedTextsAndWrongPassPhrasesGiveNothing()
    {
        var whole = Encryption.EncryptV2(SavedGame, PassPhrase)!;

        Assert.Null(Encryption.DecryptV2(whole, "wrong"));
        Assert.Empty(Encryption.Decrypting(Encryption.Encrypting(SavedGame, PassPhrase), "wrong"));
        // The second text decodes to 3 bytes, fewer than a vector needs. The third is still valid
        // Base64, but its last block is incomplete.
        Assert.All(["not Base64", "AAAA", whole[..^8]], text => Assert.Null(Encryption.DecryptV2(text, PassPhrase)));
    }

    [Fact]
    public void AnUnreadablePassPhraseFailsOnceAndIsThenReplaced()
    {
        Preferences.SetString("PPV2", "damaged");

        Assert.Null(Encryption.Encrypt(SavedGame));
        Assert.Equal(SavedGame, Encryption.Decrypt(Encryption.Encrypt(SavedGame)!));
    }

    [Fact]
    public void APassPhraseThatCannotBeWrittenEnciphersNothing()
    {
        Game.Disk.Fails = (_, path) => Path.GetFileName(path).StartsWith("preferences", StringComparison.Ordinal);
        Assert.Null(Encryption.Encrypt(SavedGame));
        // No key may stay in memory when its pass phrase wasn't stored, or later games would be
        // enciphered with one that is lost at exit.
        Assert.Empty(Encryption.EncryptionKey);

        Game.Disk.Fails = null;
        var kept = Encryption.Encrypt(SavedGame)!;
        // The crash shows that the pass phrase is on disk by the time Encrypt returns, without
        // waiting for an orderly exit.
        Restart(crash: true);

        Assert.Equal(SavedGame, Encryption.Decrypt(kept));
    }

    /// <summary>
    /// Needs openssl on the search path. The base streams carry raw bytes past any text encoding.
    /// </summary>
    private static byte[] OpenSsl(byte[] input, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("openssl", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        process.StandardInput.BaseStream.Write(input);
        // Closing the input tells openssl that it is complete; without it the copy below would
        // wait forever.
        process.StandardInput.Close();
        using var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.ToArray();
    }
}
