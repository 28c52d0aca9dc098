/*
 * Reads the state of a running game and yields a sentence for each rule it finds broken, leaving
 * it to the caller to fail the run. After_action takes the whole screen because it compares the
 * record with what is displayed; After_turn needs only the record. Both are lazy iterators, so a
 * rule is tested while the result is enumerated, and the game must not move on before that ends.
 * List rules go by saved name: Parallel_lists says which lists belong together, and Lists finds
 * the save element that reads each one.
 */
using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using LifeLedger.Game.Core;
using LifeLedger.Game.Life;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Soak;

/// <summary>
/// What must hold after every action of a soak run. The save's range table is the source of truth for every saved
/// number and list length; the rest are the record's own tables, the lists kept side by side, the status bar and,
/// after a turn, the weekly bounds of the needs and chances.
/// </summary>
public static partial class Soak_checks
{
    /// <summary>Lists with one entry per thing held, in the same order: their lengths always agree.</summary>
    public static readonly IReadOnlyList<string[]> Parallel_lists = Build_parallel_lists();

    /// <summary>
    /// One bad state can yield several problems, since a broken rule does not stop the later ones
    /// from being tested.
    /// </summary>
    public static IEnumerable<string> After_action(Gameplay_screen s)
    {
        var v = s.V;
        foreach (var e in Save_elements.All)
            if (!e.Holds_sane_value(v)) yield return $"{e.Name} outside its range {e.Range}: {Value_text(e, v)}";
        foreach (var problem in Table_indices(v)) yield return problem;
        foreach (var group in Parallel_lists)
        {
            // Zip below pairs these lengths with the names by position, so the order of the group
            // must be kept.
            var lengths = group.Select(name => Length(v, name)).ToArray();
            if (lengths.Distinct().Count() > 1)
                yield return "lists of unequal length: " + string.Join(", ", group.Zip(lengths, (n, l) => $"{n} {l}"));
        }
        // An empty drop-down has no valid index, so its selection is not judged; with 3 options
        // only 0, 1 and 2 pass.
        foreach (var drop in s.Layout.Root.Descendants().OfType<DropDown>())
            if (drop.Options.Count > 0 && (drop.SelectedIndex < 0 || drop.SelectedIndex >= drop.Options.Count))
                yield return $"drop-down {drop.Name} selects {drop.SelectedIndex} of {drop.Options.Count} options";
        if (v.free_time + v.time_spent_total != Activities_calc.Week_hours)
            yield return $"the week's hours do not add up: {v.free_time} free + {v.time_spent_total} committed";
        foreach (var label in Shown_texts(s.Layout.Root))
            if (Broken_text(label.Text) is { } what) yield return $"label {label.Name} shows {what}: \"{label.Text}\"";
        // The pattern is tested first, so Parse_grouped is reached only by text of the right
        // shape. For a money of 1234, "1,234" passes, while "1234" fails on its missing comma.
        var shown = s.Layout.money.Text;
        if (!Grouped_digits().IsMatch(shown) || Parse_grouped(shown) != v.money)
            yield return $"the status bar shows money \"{shown}\" for {v.money}";
    }

    /// <summary>The bounds the weekly steps restore (a day off may lift a need above 10 until the next turn).</summary>
    public static IEnumerable<string> After_turn(Variables v)
    {
        var needs = new[] { ("sleep_", v.sleep_), ("food", v.food), ("sport", v.sport), ("communication", v.communication), ("leisure", v.leisure) };
        foreach (var (name, value) in needs)
            if (value is < 0 or > 10) yield return $"need {name} is {value} after the turn";
        // Written as a negated range because every comparison with NaN is false: a NaN fails the
        // inner test and is reported, where "below 0 or above the ceiling" would let it through.
        if (!(v.depr_cnhs_num >= 0f && v.depr_cnhs_num <= LifeLedger.Game.Events.Random_Events.Depression_ceiling)) yield return $"depr_cnhs_num is {v.depr_cnhs_num} after the turn";
        if (!(v.illnes_cnhs_num >= 0.02f && v.illnes_cnhs_num <= 0.75f)) yield return $"illnes_cnhs_num is {v.illnes_cnhs_num} after the turn";
        // Months and weeks count from zero, so 11 and 3 are the last valid values.
        if (v.month is < 0 or > 11 || v.week_count is < 0 or > 3) yield return $"calendar at month {v.month}, week {v.week_count}";
    }

    /// <summary>The texts a player can see now: labels and button captions inside shown panels.</summary>
    private static IEnumerable<TextLabel> Shown_texts(Panel panel)
    {
        // The visibility of the panel passed in is not tested, only that of its children. Skipping
        // a hidden panel drops everything inside it, even children that are themselves marked
        // visible.
        foreach (var child in panel.Children)
        {
            if (!child.Visible) continue;
            switch (child)
            {
                case Panel inner:
                    foreach (var label in Shown_texts(inner)) yield return label;
                    break;
                case TextLabel label:
                    yield return label;
                    break;
                // A caption is yielded once its button is visible; the label's own Visible flag is
                // not consulted.
                case Button button:
                    yield return button.Label;
                    break;
                case Toggle toggle:
                    yield return toggle.Label;
                    break;
            }
        }
    }

    /// <summary>What a composed text shows that no sum or sentence should: a float gone wrong or an unfilled slot.</summary>
    private static string? Broken_text(string text)
    {
        // The first match names the fault, so a text with several is reported once.
        if (text.Contains("NaN", StringComparison.Ordinal)) return "NaN";
        if (text.Contains("Infinity", StringComparison.Ordinal) || text.Contains('∞')) return "an infinity";
        if (Unfilled_slot().IsMatch(text)) return "an unfilled slot";
        if (Exponent().IsMatch(text)) return "a number in exponent form";
        return null;
    }

    /// <summary>
    /// Matches a format slot that starts with a number, such as {0} or {0:N0}, but not braces
    /// around a word.
    /// </summary>
    [GeneratedRegex(@"\{[0-9]+[^}]*\}")]
    private static partial Regex Unfilled_slot();

    /// <summary>
    /// Matches the form .NET gives large or tiny floats, as in 1E+10. The capital E and the sign
    /// are both required, so 1e5 does not match.
    /// </summary>
    [GeneratedRegex(@"[0-9]E[+-][0-9]")]
    private static partial Regex Exponent();

    private static IEnumerable<string> Table_indices(Variables v)
    {
        // Each row pairs an index with a table it is used on, so an index that serves several
        // tables has several rows. The non-generic ICollection gives a Count for arrays and lists
        // alike. The e_index row is shifted by 2: an e_index of -2 is the first entry, and -3 is
        // reported.
        var uses = new (string Index, int Value, string Table, ICollection Entries)[]
        {
            ("job_position", v.job_position, "salary", v.salary),
            ("former_job", v.former_job, "salary", v.salary),
            ("bank_rating", v.bank_rating, "loan_percents", v.loan_percents),
            ("bank_rating", v.bank_rating, "lend_percents", v.lend_percents),
            ("bank_rating", v.bank_rating, "max_sum_levels", v.max_sum_levels),
            ("bank_rating", v.bank_rating, "rating_up_levels", v.rating_up_levels),
            ("Education", v.Education, "education_cost_mas", v.education_cost_mas),
            ("Education", v.Education, "education_time_costs", v.education_time_costs),
            ("Analytics", v.Analytics, "skills_time_limits", v.skills_time_limits),
            ("Business", v.Business, "skills_time_limits", v.skills_time_limits),
            ("Time_management", v.Time_management, "skills_time_limits", v.skills_time_limits),
            ("e_index + 2", v.e_index + 2, "estate_growth_rate", v.estate_growth_rate),
        };
        foreach (var (index, value, table, entries) in uses)
            if (value < 0 || value >= entries.Count) yield return $"{index} = {value} is outside {table} ({entries.Count} entries)";
    }

    /// <summary>
    /// Runs as the initialiser of Parallel_lists, before Lists further down has been set, so it
    /// must gather the names from Save_elements itself.
    /// </summary>
    private static string[][] Build_parallel_lists()
    {
        var names = Save_elements.All.Where(e => e.Is_list).Select(e => e.Name).ToHashSet(StringComparer.Ordinal);
        var groups = new List<string[]>
        {
            new[] { "bus_names", "bus_size_names", "bus_invested", "bus_base_price", "bus_sale_price", "bus_rev_max", "risk_bonuses", "bus_man_lev", "bus_n", "bus_growth" },
            new[] { "estate_assets_names", "estate_assets_values", "estate_assets_rates", "estate_bought_prices" },
            names.Where(n => n.EndsWith("_prices", StringComparison.Ordinal) && n != "estate_bought_prices").Order(StringComparer.Ordinal).ToArray(),
        };
        // Pairs each lot price with its count by swapping the ending: btc_av_price loses "price"
        // and becomes btc_av_count.
        foreach (var price in names.Where(n => n.EndsWith("_av_price", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
            groups.Add(new[] { price, price[..^"price".Length] + "count" });
        // A renamed or mistyped list stops the class from initialising, so it cannot quietly drop
        // out of the checks. This also guarantees that Length finds every name in a group.
        foreach (var name in groups.SelectMany(g => g))
            if (!names.Contains(name)) throw new InvalidOperationException($"the save holds no list named {name}");
        return groups.ToArray();
    }

    /// <summary>
    /// Elements may share a name, which ToDictionary alone would reject with an exception; the
    /// first in save order stands for the name.
    /// </summary>
    private static readonly Dictionary<string, Save_element> Lists =
        Save_elements.All.Where(e => e.Is_list).GroupBy(e => e.Name).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);

    /// <summary>
    /// Counts the items as the save would write them, which spares a separate accessor for each
    /// list type.
    /// </summary>
    private static int Length(Variables v, string list) => Lists[list].Item_texts(v).Count();

    /// <summary>
    /// Describes a value that has already failed its range. For a list it quotes at most five
    /// unreadable items, and none when only the length is wrong.
    /// </summary>
    private static string Value_text(Save_element e, Variables v)
    {
        if (!e.Is_list) return e.Text(v);
        var items = e.Item_texts(v).ToList();
        var bad = items.Where(t => !e.Is_readable(t)).Take(5);
        return $"{items.Count} items, out of range: {string.Join(",", bad)}";
    }

    /// <summary>
    /// Expects text that Grouped_digits has accepted. Dropping the commas turns "-1,234" into
    /// -1234, and the invariant culture keeps the machine's own settings out of the parse.
    /// </summary>
    private static long Parse_grouped(string text) =>
        text.Length == 0 ? 0 : long.Parse(text.Replace(",", ""), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>Nothing (the format prints nothing for 0) or digits grouped in threes, perhaps with a minus.</summary>
    [GeneratedRegex("^(-?[0-9]{1,3}(,[0-9]{3})*)?$")]
    private static partial Regex Grouped_digits();
}
