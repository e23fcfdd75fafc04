using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Orvanta.Tests.Desktop;

namespace Orvanta.Tests.Server;

/// <summary>
/// Debian's nginx serving a folder on a loopback port, with a configuration, logs and a pid file of its own in a
/// temporary folder: nothing of the system's web server is read or touched.
/// </summary>
internal sealed class Nginx : IDisposable
{
    private readonly DirectoryInfo _prefix = Directory.CreateTempSubdirectory("orvanta-nginx-");
    private readonly Process _process;

    public Nginx(string root)
    {
        var port = FreePort();
        Address = new Uri($"http://127.0.0.1:{port}/");
        var prefix = _prefix.FullName;
        var configuration = Path.Combine(prefix, "nginx.conf");

        // The workers of a master started by root would be nobody, who may not read a temporary folder; the
        // directive is ignored for anyone else.
        File.WriteAllText(configuration, $$"""
            user {{Environment.UserName}};
            worker_processes 1;
            daemon off;
            pid {{prefix}}/nginx.pid;
            error_log {{prefix}}/error.log;
            events { worker_connections 64; }
            http {
                access_log {{prefix}}/access.log;
                client_body_temp_path {{prefix}}/body;
                proxy_temp_path {{prefix}}/proxy;
                fastcgi_temp_path {{prefix}}/fastcgi;
                uwsgi_temp_path {{prefix}}/uwsgi;
                scgi_temp_path {{prefix}}/scgi;
                default_type application/octet-stream;
                server {
                    listen 127.0.0.1:{{port}};
                    root {{root}};
                }
            }
            """);
        _process = Process.Start(
            Programs.Describe(Program!, ["-p", prefix, "-e", Path.Combine(prefix, "error.log"), "-c", configuration]))!;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        Programs.WaitUntil(() => _process.HasExited || Answers(port), "nginx did not start.");
        Assert.False(_process.HasExited, File.ReadAllText(Path.Combine(prefix, "error.log")));
    }

    /// <summary>Where nginx is installed, or null.</summary>
    public static string? Program { get; } = new[] { "/usr/sbin/nginx", "/usr/local/sbin/nginx" }
        .Concat((Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(folder => $"{folder}/nginx"))
        .FirstOrDefault(File.Exists);

    public Uri Address { get; }

    /// <summary>The request lines that nginx has answered so far, with their status.</summary>
    public IEnumerable<string> Requests => File.ReadLines(Path.Combine(_prefix.FullName, "access.log"))
        .Select(line => line.Split('"') is [_, var request, var answer, ..]
            ? $"{request} {answer.Trim().Split(' ')[0]}"
            : line);

    public void Dispose()
    {
        // A graceful stop: the master waits for its workers, and takes its pid file with it.
        Programs.Signal(_process, "QUIT");
        if (!_process.WaitForExit(Programs.Patience))
        {
            _process.Kill();
        }

        _process.Dispose();
        _prefix.Delete(recursive: true);
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static bool Answers(int port)
    {
        try
        {
            using var client = new TcpClient();
            client.Connect(IPAddress.Loopback, port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}

/// <summary>For tests that need nginx, which ./test.sh installs.</summary>
public sealed class NginxFactAttribute : FactAttribute
{
    public NginxFactAttribute() => Skip = Nginx.Program is null ? "Needs nginx." : null;
}
