using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Site.Forms;

/// <summary>Keeps each message as a text file, up to a number that a flood cannot turn into a full disk.</summary>
internal sealed class Mailbox(SiteOptions options)
{
    private const int Capacity = 10_000;
    private const int DigestBytes = 8;

    private readonly string _folder = Path.Combine(options.InboxFolder, "messages");
    private readonly Lock _gate = new();

    /// <summary>True once the message is on the disk.</summary>
    public bool Store(Message message)
    {
        // Named for its day and content, so that the game's retry after a lost answer leaves no second copy.
        var letter = Encoding.UTF8.GetBytes(message.ToLetter());
        var day = options.Clock.GetUtcNow().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var digest = Convert.ToHexStringLower(SHA256.HashData(letter), 0, DigestBytes);
        try
        {
            lock (_gate)
            {
                if (Directory.CreateDirectory(_folder).EnumerateFiles().Count() >= Capacity)
                {
                    throw new IOException($"{_folder} is full.");
                }

                SafeFile.Write(Path.Combine(_folder, $"{day}-{message.Form}-{digest}.txt"), new MemoryStream(letter));
                return true;
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            options.ReportFault($"A message could not be stored: {fault.Message}");
            return false;
        }
    }
}
