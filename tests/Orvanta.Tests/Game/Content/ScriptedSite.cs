/*
 * Plays the web server for the content tests, answering a game's requests from memory. A test
 * fills Answers, directly or through the Serve methods, and starts a game with Options; each
 * HttpClient made from them ends in SendAsync, which logs the name asked for and then looks up its
 * answer. The static helpers build bodies to serve: XML for puzzles, categories and the package
 * list, zips and pictures. A name can be served again while the game runs, and the next request
 * gets the newer answer.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Text;

namespace Orvanta.Tests.Game.Content;

/// <summary>A site that answers what a test tells it to, however badly, and 404 to everything else.</summary>
public sealed class ScriptedSite : HttpMessageHandler
{
    public const string PackageList = "packagelisttarvos";

    /// <summary>
    /// A concurrent queue, because clients may send from several threads at once.
    /// </summary>
    private readonly ConcurrentQueue<string> _asked = [];

    public ScriptedSite() => Serve("probe", "");

    /// <summary>By the last segment of the address.</summary>
    public ConcurrentDictionary<string, Func<HttpResponseMessage>> Answers { get; } = [];

    /// <summary>
    /// The clients don't own the handler, so disposing one leaves this site, its answers and its
    /// counts usable by the next.
    /// </summary>
    public GameOptions Options => new()
    {
        Server = () => new HttpClient(this, disposeHandler: false) { BaseAddress = new Uri("https://site.test/") },
        Preferences = preferences => preferences.SetInt("InternalPODExtracted", 1),
    };

    public static byte[] Jpeg(int width = 450, int height = 300)
    {
        using var picture = Texture.Create(width, height, canvas => canvas.Clear(SkiaSharp.SKColors.Teal), true);
        return picture.EncodeJpeg(80);
    }

    /// <summary>
    /// The arguments go in unescaped, so generic and texts can carry whole elements, but a caller
    /// must escape a plain &amp; or &lt;.
    /// </summary>
    public static string Puzzle(string id, string generic = "", string texts = "") =>
        $"<PuzzleInfo><PuzzleGeneric><ID>{id}</ID><Width>1500</Width><Height>1000</Height>{generic}</PuzzleGeneric>"
        + $"<PuzzleTranslation>{texts}</PuzzleTranslation></PuzzleInfo>";

    public static string Category(string id, string puzzles, string type = "Remote", string cover = "") =>
        $"<Category><Info><Generic><ID>{id}</ID><CatType>{type}</CatType><CoverID>{cover}</CoverID></Generic>"
        + $"<Translation><en><Name>{id}</Name></en></Translation></Info><Puzzles>{puzzles}</Puzzles></Category>";

    public static string Listing(string id, string type = "REMOTE", string rules = "") =>
        $"<CATEGORY><CATID>{id}</CATID><CATTYPE>{type}</CATTYPE>{rules}</CATEGORY>";

    public static byte[] Zip(params (string Name, byte[] Content)[] entries)
    {
        using var content = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block has to end before
        // ToArray. ToArray still works on the stream that the archive has closed.
        using (var archive = new ZipArchive(content, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in entries)
            {
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        }

        return content.ToArray();
    }

    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>Writes a file under a data folder.</summary>
    public static void Put(string dataFolder, string path, byte[] content)
    {
        var file = Path.Combine(dataFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
    }

    /// <summary>A request for the head only is counted under "HEAD " and the name.</summary>
    public int TimesAsked(string name) => _asked.Count(asked => asked == name);

    public void Serve(string name, string text) => Serve(name, Utf8(text));

    /// <summary>
    /// Builds a new response per request, since a response that a client has disposed can't be read
    /// again on a retry.
    /// </summary>
    public void Serve(string name, byte[] body, HttpStatusCode status = HttpStatusCode.OK) =>
        Answers[name] = () => new HttpResponseMessage(status) { Content = new ByteArrayContent(body) };

    public void List(params string[] listings) => Serve(PackageList, $"<LIST>{string.Concat(listings)}</LIST>");

    /// <summary>
    /// For the id "towns" this serves towns.2.zip, holding towns.XML.
    /// </summary>
    public void ServeCategory(string id, string puzzles) =>
        Serve($"{id}.2.zip", Zip(($"{id}.XML", Utf8(Category(id, puzzles)))));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        // Folders and query don't count: /a/b.zip?x=1 is looked up as b.zip.
        var name = request.RequestUri!.Segments[^1];
        _asked.Enqueue(request.Method == HttpMethod.Head ? $"HEAD {name}" : name);
        return Task.FromResult(Answers.GetValueOrDefault(name)?.Invoke() ?? new(HttpStatusCode.NotFound));
    }
}
