namespace Orvanta.Site.Catalogue;

/// <summary>A fault in a catalogue folder. The message starts with the file and the line.</summary>
public sealed class ManifestException(string file, long line, string problem) : Exception($"{file}:{line}: {problem}");
