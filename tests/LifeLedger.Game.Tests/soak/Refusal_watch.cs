using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;

namespace LifeLedger.Game.Tests.Soak;

/// <summary>
/// Watches one press between turns: a refused action shows exactly one pop-up and changes nothing. A press that
/// opens several message pop-ups, or that answers with a refusal and still changes a saved value, is a fault.
/// </summary>
public sealed class Refusal_watch
{
    private readonly Gameplay_screen s;
    private readonly int popups_before;
    private readonly string[] saved_before;

    public Refusal_watch(Gameplay_screen s)
    {
        this.s = s;
        popups_before = s.msg.Open_popups.Count();
        saved_before = Snapshot(s.V);
    }

    /// <summary>What the press did wrong; empty when it kept the rule.</summary>
    public List<string> Problems(string press)
    {
        var problems = new List<string>();
        var opened = s.msg.Open_popups.Skip(popups_before).Select(p => p.msg_txt.Text).ToList();
        if (opened.Count > 1) problems.Add($"{press} opened {opened.Count} pop-ups: \"{string.Join("\" / \"", opened)}\"");
        if (opened.Count == 0 || !Refusals(s.text_man).Contains(opened[^1])) return problems;
        var after = Snapshot(s.V);
        var changed = Save_elements.All.Where((e, i) => e.Read_back && after[i] != saved_before[i]).Select(e => e.Name).Distinct().ToList();
        if (changed.Count > 0)
            problems.Add($"{press} was refused (\"{opened[^1]}\") yet changed {string.Join(", ", changed.Take(8))}");
        return problems;
    }

    /// <summary>The catalogue's refusals that say only "not now": nothing may have happened before them.</summary>
    private static HashSet<string> Refusals(LifeLedger.Game.Ui.Text_manager t) =>
        new[] { t.no_money_msg, t.no_time_msg, t.no_money_to_buy, t.you_have_loan, t.min_deposit_msg }
            .Where(x => x.Length > 0).ToHashSet(StringComparer.Ordinal);

    private static string[] Snapshot(Variables v) =>
        Save_elements.All.Select(e => e.Is_list ? string.Join("\u001f", e.Item_texts(v)) : e.Text(v)).ToArray();
}
