/*
 * Builds the command line and runs the chosen command against a Website. RunAsync creates one
 * instance, whose option fields serve twice: Root attaches them to the commands, and the handlers
 * use the same objects as keys to fetch the parsed values. The serve and export handlers both get
 * their site from Open, while sample-adverts only writes a folder. Content faults from any handler
 * end up in RunAsync, which turns them into a message and exit code 1.
 */
using System.CommandLine;
using Orvanta.Site;
using Orvanta.Site.Adverts;

namespace Orvanta.Server;

/// <summary>The command line: <c>serve</c> and <c>export</c>.</summary>
public sealed class ServerCommands
{
    private readonly Option<string[]> _catalogue = new("--catalogue")
    {
        Description = "A catalogue folder to offer in place of the built-in pictures. May be given more than once.",
        HelpName = "DIR",
    };

    private readonly Option<string> _urls = new("--urls")
    {
        Description = "Where to listen; several addresses are separated by semicolons.",
        HelpName = "URL",
        DefaultValueFactory = _ => "http://127.0.0.1:5162",
    };

    private readonly Option<string> _inbox = new("--inbox")
    {
        Description = "Where to keep what players send.",
        HelpName = "DIR",
        DefaultValueFactory = _ => "inbox",
    };

    private readonly Option<string> _adverts = new("--adverts")
    {
        Description = "A folder of adverts to offer (adverts.tsv and its pictures); without it none are offered.",
        HelpName = "DIR",
    };

    private readonly Argument<string> _target = new("DIR") { Description = "The folder to write into." };

    private ServerCommands()
    {
    }

    /// <summary>Runs a command and gives its exit code. <c>serve</c> runs until cancelled or signalled.</summary>
    public static async Task<int> RunAsync(
        string[] args, TextWriter output, TextWriter error, CancellationToken cancel = default)
    {
        // The library's own exception handler is off so that faults reach the catch below instead
        // of being reported by the library. The error writer is synchronized because the site
        // reports its faults through it, and requests can be answered at the same time.
        var configuration = new InvocationConfiguration
        {
            Output = output,
            Error = TextWriter.Synchronized(error),
            EnableDefaultExceptionHandler = false,
        };
        try
        {
            return await new ServerCommands().Root().Parse(args).InvokeAsync(configuration, cancel);
        }
        catch (Exception fault) when (Website.IsContentFault(fault))
        {
            // Only faults that Website counts as content faults become a plain message; any other
            // exception leaves RunAsync and reaches the caller.
            await error.WriteLineAsync(fault.Message);
            return 1;
        }
    }

    private RootCommand Root()
    {
        var serve = new Command("serve", "Answer the game over HTTP.") { _urls, _catalogue, _inbox, _adverts };
        serve.SetAction(ServeAsync);
        var sample = new Command("sample-adverts", "Write a small inventory of adverts of our own.") { _target };
        sample.SetAction(line =>
        {
            var folder = Path.GetFullPath(line.GetRequiredValue(_target));
            SampleAdverts.Write(folder, SiteOptions.Paintings);
            line.InvocationConfiguration.Output.WriteLine($"Wrote a sample of adverts to {folder}");
        });
        var export = new Command("export", "Write the site as files for any web server.") { _target, _catalogue };
        export.SetAction(Export);
        return new RootCommand("The server of the jigsaw game Orvanta.") { serve, export, sample };
    }

    private async Task ServeAsync(ParseResult line, CancellationToken cancel)
    {
        // Made absolute so that the start message names the real folder, whatever directory the
        // command was started from.
        var inbox = Path.GetFullPath(line.GetRequiredValue(_inbox));
        var site = Open(line, inbox);
        // Loading comes before listening, so a fault in the content ends the command before a port
        // is opened.
        var files = site.Load();
        await using var server = await SiteServer.StartAsync(site, line.GetRequiredValue(_urls));
        // The addresses come from the running server and not from the option, since a port given
        // as 0 is known only after the start.
        await line.InvocationConfiguration.Output.WriteLineAsync(
            $"Serving {files} files at {string.Join(" and ", server.Addresses)}; the inbox is {inbox}");
        await server.WaitForShutdownAsync(cancel);
    }

    private void Export(ParseResult line)
    {
        var folder = line.GetRequiredValue(_target);
        var site = Open(line, inbox: "");
        site.Export(folder);
        line.InvocationConfiguration.Output.WriteLine($"Wrote {site.Load()} files to {Path.GetFullPath(folder)}");
    }

    /// <summary>
    /// Shared by serve and export. Faults found by the site go to the error writer of this
    /// invocation, so RunAsync's configuration must be in place first.
    /// </summary>
    private Website Open(ParseResult line, string inbox)
    {
        var options = new SiteOptions
        {
            InboxFolder = inbox,
            ReportFault = line.InvocationConfiguration.Error.WriteLine,
            AdvertsFolder = line.GetValue(_adverts) is { } adverts ? Path.GetFullPath(adverts) : null,
            TakesReviews = true,
        };
        // No --catalogue gives null here, which becomes an empty list; each repetition of the
        // option adds one folder.
        return new Website(options.WithCatalogue(line.GetValue(_catalogue) ?? []));
    }
}
