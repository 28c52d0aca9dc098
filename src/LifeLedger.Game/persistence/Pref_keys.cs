namespace LifeLedger.Game.Persistence;

/// <summary>The preference store's keys, in one place.</summary>
public static class Pref_keys
{
    public const string lang = "lang";
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string save = "save";
    public const string tutorial = "tutorial";
    public const string diamonds = "diamonds";
    public const string warn = "warn";
    public const string planshet = "planshet";
    public const string NoPersAds = "NoPersAds";
    public const string rate = "rate";

    /// <summary>The interface scale in percent, one of <see cref="Ui.Ui_scale.Steps"/>; absent means 100.</summary>
    public const string ui_scale = "ui_scale";

    /// <summary>
    /// Left by saves from before <see cref="save_generation"/>: present while the copies below may be newer than the
    /// save file. Still honoured for such a save, and dropped by the next one.
    /// </summary>
    public const string save_writing = "save_writing";

    /// <summary>Fingerprints of save files that belong to a game that is over but could not be deleted.</summary>
    public const string ended_save = "ended_save";

    /// <summary>The fingerprint of the finished game whose end-of-game diamonds were granted.</summary>
    public const string end_grant = "end_grant";

    /// <summary>The number of the save that the copies below and the diamond count belong to.</summary>
    public const string save_generation = "save_generation";

    /// <summary>The 28 copies of save values, in the order they are deleted on a new game.</summary>
    public static readonly IReadOnlyList<string> Mirrors = new[]
    {
        "n_money", "n_age", "n_Analytics", "n_Business", "n_Time_management", "n_Education",
        "n_btc", "n_cotton", "n_barley", "n_oil", "n_steel", "n_gold", "n_sugar", "n_aiti", "n_logist", "n_prod", "n_fin",
        "n_btc_price", "n_cotton_price", "n_barley_price", "n_oil_price", "n_steel_price", "n_gold_price",
        "n_sugar_price", "n_aiti_price", "n_logist_price", "n_prod_price", "n_fin_price",
    };
}
