/*
 * Pins the stored text of the preference keys against literals. The theory finds a setting
 * constant by reflection and compares its value. The fact checks the mirror keys twice: as
 * Pref_keys.Mirrors lists them, and as they stand in a game's preferences after one turn.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Persistence;

/// <summary>
/// The preference keys as the game's preference file has always named them, written out by hand here rather than
/// taken from the game's own constants, so a renamed key (which would lose every player's settings) shows.
/// </summary>
public class Pref_keys_tests
{
    /// <summary>
    /// nameof follows a constant that is renamed in code while the literal stays put, so a row
    /// fails only when the stored text changes.
    /// </summary>
    public static TheoryData<string, string> Setting_keys => new()
    {
        { nameof(Pref_keys.lang), "lang" },
        { nameof(Pref_keys.MusicVolume), "MusicVolume" },
        { nameof(Pref_keys.SoundVolume), "SoundVolume" },
        { nameof(Pref_keys.save), "save" },
        { nameof(Pref_keys.tutorial), "tutorial" },
        { nameof(Pref_keys.diamonds), "diamonds" },
        { nameof(Pref_keys.warn), "warn" },
        { nameof(Pref_keys.planshet), "planshet" },
        { nameof(Pref_keys.NoPersAds), "NoPersAds" },
        { nameof(Pref_keys.rate), "rate" },
    };

    /// <summary>
    /// Order counts, as the array is compared position by position with Pref_keys.Mirrors: 6 keys,
    /// then 11, then the same 11 with _price, 28 in all.
    /// </summary>
    private static readonly string[] Mirror_keys =
    {
        "n_money", "n_age", "n_Analytics", "n_Business", "n_Time_management", "n_Education",
        "n_btc", "n_cotton", "n_barley", "n_oil", "n_steel", "n_gold", "n_sugar", "n_aiti", "n_logist", "n_prod", "n_fin",
        "n_btc_price", "n_cotton_price", "n_barley_price", "n_oil_price", "n_steel_price", "n_gold_price",
        "n_sugar_price", "n_aiti_price", "n_logist_price", "n_prod_price", "n_fin_price",
    };

    [Theory]
    [MemberData(nameof(Setting_keys))]
    public void Each_setting_key_keeps_its_name(string constant, string key)
    {
        var field = typeof(Pref_keys).GetField(constant);

        Assert.NotNull(field);
        Assert.Equal(key, field!.GetValue(null));
    }

    [Fact]
    public void The_28_copies_keep_their_names_and_order_and_a_save_writes_exactly_those()
    {
        Assert.Equal(Mirror_keys, Pref_keys.Mirrors);

        var s = Test_game.Open();
        s.Next_turn();

        // Both sides are sorted so that the store's own order doesn't matter; a missing key or an
        // extra one starting with "n_" still fails.
        var written = s.Prefs().Values.Keys.Where(k => k.StartsWith("n_", StringComparison.Ordinal)).Order(StringComparer.Ordinal);
        Assert.Equal(Mirror_keys.Order(StringComparer.Ordinal), written);
        Assert.Equal(Number_text.Plain(s.V.money), s.Prefs().GetString("n_money"));
    }
}
