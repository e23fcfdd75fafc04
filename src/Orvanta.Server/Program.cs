/*
 * Passes the arguments and console streams to ServerCommands, whose result becomes the exit code.
 */
namespace Orvanta.Server;

internal static class Program
{
    private static Task<int> Main(string[] args) => ServerCommands.RunAsync(args, Console.Out, Console.Error);
}
