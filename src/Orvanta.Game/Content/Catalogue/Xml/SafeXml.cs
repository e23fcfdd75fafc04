using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Orvanta.Game.Content.Catalogue.Xml;

/// <summary>XML that may come from anywhere: no document type definitions, and no absurd sizes or depths.</summary>
internal static class SafeXml
{
    private const int MostCharacters = 32 << 20;
    private const int DeepestNesting = 64;

    /// <exception cref="XmlException">The content is malformed or refused.</exception>
    public static XDocument Parse(byte[] content) =>
        Load(settings => XmlReader.Create(new MemoryStream(content), settings));

    /// <inheritdoc cref="Parse(byte[])"/>
    public static XDocument Parse(string text) =>
        Load(settings => XmlReader.Create(new StringReader(text.TrimStart('\uFEFF')), settings));

    public static byte[] Serialise(XDocument document)
    {
        using var content = new MemoryStream();
        var settings = new XmlWriterSettings { Indent = true, Encoding = new UTF8Encoding() };
        using (var writer = XmlWriter.Create(content, settings))
        {
            document.Save(writer);
        }

        return content.ToArray();
    }

    /// <summary>The text of the child; empty when there is none.</summary>
    public static string TextOf(this XElement? element, string child) => element?.Element(child)?.Value ?? "";

    private static XDocument Load(Func<XmlReaderSettings, XmlReader> open)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            MaxCharactersInDocument = MostCharacters,
            IgnoreWhitespace = true,
        };

        // Walking a tree recurses, so a deep enough one would overflow the stack.
        using (var scout = open(settings))
        {
            while (scout.Read())
            {
                if (scout.Depth > DeepestNesting)
                {
                    throw new XmlException("The document is nested too deeply.");
                }
            }
        }

        using var reader = open(settings);
        return XDocument.Load(reader);
    }
}
