namespace Orvanta.Tools.Bench;

/// <summary>Scrolling a list of 500 pictures.</summary>
internal sealed class ListBench(Action<string, double, string> report)
{
    public void Run() => _ = report;
}
