/*
 * Opens gameplay screens for tests on in-memory services and reads back what those services
 * recorded. Services builds the service set from a seed or a given random source with bracketed
 * texts, Open turns it into a screen, and the extension methods cast that screen's services back
 * to their in-memory types. Fingerprint flattens a game's record to one string, so two games can
 * be compared as plain text. Counting_random wraps another source, so a test can tell how many
 * draws some play used.
 */
using System.Collections;
using System.Reflection;
using System.Text;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Game.Tests.Support;

/// <summary>Builds gameplay screens on in-memory services, the way a headless host does.</summary>
public static class Test_game
{
    /// <summary>A small language file: each text is its own key in brackets, so a test sees which text showed.</summary>
    public static MemoryTextResources Bracket_texts(params string[] keys)
    {
        var texts = new MemoryTextResources();
        var xml = new StringBuilder("<texts>");
        // The key serves as the element name too, so it must be a valid XML name: close becomes an
        // element close whose name attribute is [close].
        foreach (var key in keys) xml.Append($"<{key} name=\"[{key}]\"/>");
        xml.Append("</texts>");
        texts.Resources["EN"] = xml.ToString();
        return texts;
    }

    public static readonly string[] Common_keys =
    {
        "grow_up_msg", "no_money_msg", "no_time_msg", "no_money_to_buy", "loan_taken", "you_have_loan", "you_lended",
        "loan_repayed", "min_deposit_msg", "close", "no_diamonds_txt", "get_diamonds_btn_text", "later", "rate_us_btn",
        "never", "rate_txt", "bankr_msg_final", "bankr_2_msg", "bankr_3_msg", "bankr_btn", "give_up_btn", "quit_btn", "start_help_txt",
        "btc_help_txt", "oil_help_txt", "depr_cnhs_txt", "illmess_chns", "start_age",
    };

    public static PlatformServices Services(int seed = 1, IRandomSource? random = null) =>
        PlatformServices.InMemory(seed, random, Bracket_texts(Common_keys));

    public static Gameplay_screen Open(PlatformServices? services = null) => Gameplay_screen.Open(services ?? Services());

    /// <summary>
    /// Holds for in-memory services; other service types make the cast throw InvalidCastException.
    /// </summary>
    public static MemoryPreferenceStore Prefs(this Gameplay_screen s) => (MemoryPreferenceStore)s.Platform.Preferences;
    public static RecordingScreenSwitcher Screens(this Gameplay_screen s) => (RecordingScreenSwitcher)s.Platform.Screens;
    public static ManualClock Clock(this Gameplay_screen s) => (ManualClock)s.Platform.Clock;

    /// <summary>Every public field of the record as text, lists included: equal texts mean equal games.</summary>
    public static string Fingerprint(Variables v)
    {
        var text = new StringBuilder();
        // Reflection promises no field order, so the ordinal sort by name fixes it and equal
        // records give equal text.
        foreach (var field in typeof(Variables).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.Name, StringComparer.Ordinal))
        {
            var value = field.GetValue(v);
            text.Append(field.Name).Append('=');
            // A string is itself a sequence of characters, so it is kept out of the list branch; a
            // list of 1 and 2 is written with a comma after both items.
            if (value is IEnumerable items and not string)
                foreach (var item in items) text.Append(Convert.ToString(item, System.Globalization.CultureInfo.InvariantCulture)).Append(',');
            else
                text.Append(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
            text.Append(';');
        }
        return text.ToString();
    }
}

/// <summary>Counts the draws another random source answers.</summary>
public sealed class Counting_random : IRandomSource
{
    private readonly IRandomSource inner;
    public Counting_random(IRandomSource inner) => this.inner = inner;
    public int Draws { get; private set; }
    public float Range(float min, float max) { Draws++; return inner.Range(min, max); }
    public float Value() { Draws++; return inner.Value(); }
}
