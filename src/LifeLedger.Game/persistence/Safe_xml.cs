using System.Xml;

namespace LifeLedger.Game.Persistence;

/// <summary>
/// The one way the game reads XML: no DTD, no resolver and a size limit, so no entity can expand, read a file
/// or reach the network, whatever a damaged or hostile file holds.
/// </summary>
public static class Safe_xml
{
    public const long Max_characters = 8_000_000;

    public static XmlReaderSettings Settings() => new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = Max_characters,
        MaxCharactersFromEntities = 1024,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
        CloseInput = true,
    };

    public static XmlReader Create(string text) => XmlReader.Create(new StringReader(text), Settings());
}
