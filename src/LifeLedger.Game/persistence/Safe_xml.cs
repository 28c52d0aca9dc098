using System.Xml;

namespace LifeLedger.Game.Persistence;

/// <summary>
/// The one way the game reads XML: no DTD, no resolver and a size limit, so no entity can expand, read a file
/// or reach the network, whatever a damaged or hostile file holds.
/// </summary>
public static class Safe_xml
{
    /// <summary>
    /// Far above any save a whole life of play can write (price histories and every open purchase lot of a busy
    /// trader stay within a few megabytes), so the limit only ever stops a file that is not one of ours.
    /// </summary>
    public const long Max_characters = 64_000_000;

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
