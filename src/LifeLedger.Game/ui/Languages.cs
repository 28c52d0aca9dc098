namespace LifeLedger.Game.Ui;

/// <summary>
/// The languages the game ships, in the order of the preference "lang" (which stores a row's index, so rows are only
/// ever added at the end). Each row is a language file in assets/lang/, named without ".xml", and the language's
/// own name, which its button on the title screen shows. Both screens, the title's language buttons and the tests
/// of the language files all read this table: a new language is its file and one row here.
/// </summary>
public static class Languages
{
    public static readonly IReadOnlyList<(string File, string Name)> Table = new (string, string)[]
    {
        ("EN", "English"),
        ("rus", "Русский"),
        ("ukr", "Українська"),
        ("DE", "Deutsch"),
        ("TR", "Türkçe"),
        ("GE", "ქართული"),
        ("PL", "Polski"),
        ("FR", "Français"),
        ("ES", "Español"),
        ("PT", "Português"),
        ("ID", "Bahasa Indonesia"),
        ("UZ", "Oʻzbekcha"),
        ("IT", "Italiano"),
    };

    /// <summary>The file of each row, in order.</summary>
    public static readonly IReadOnlyList<string> Files = Table.Select(l => l.File).ToArray();

    /// <summary>The own name of each row, in order.</summary>
    public static readonly IReadOnlyList<string> Names = Table.Select(l => l.Name).ToArray();
}
