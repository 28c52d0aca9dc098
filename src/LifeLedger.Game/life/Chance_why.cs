using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Life;

/// <summary>
/// The card the two chances of the status bar open: next week's change of the chance, need by need, and what
/// would lower it. Every figure comes from <see cref="Needs.Pull(int,int,int,int,int)"/>, the rule the turn runs.
/// </summary>
public sealed class Why_card
{
    /// <summary>Need rows: the three needs that move the chance.</summary>
    public const int Need_rows = 3;
    /// <summary>Hint rows: one per need below 5, and the good-life bonus.</summary>
    public const int Hint_rows = Need_rows + 1;

    public readonly Panel why_card = new("why_card", visible: false);
    public readonly TextLabel why_title = new("why_title");
    public readonly TextLabel why_next = new("why_next");
    public readonly TextLabel why_by_need = new("why_by_need");
    public readonly TextLabel[] why_need = new TextLabel[Need_rows];
    public readonly TextLabel why_bonus = new("why_bonus");
    public readonly TextLabel why_lower = new("why_lower");
    public readonly TextLabel[] why_hint = new TextLabel[Hint_rows];
    public readonly Button why_close_btn = new("why_close_btn");

    /// <summary>Buttons over the status bar's two chances.</summary>
    public readonly Button depr_why_btn = new("depr_why_btn");
    public readonly Button ill_why_btn = new("ill_why_btn");

    public Why_card()
    {
        for (int i = 0; i < Need_rows; i++) why_need[i] = new TextLabel("why_need_" + i);
        for (int i = 0; i < Hint_rows; i++) why_hint[i] = new TextLabel("why_hint_" + i);
        foreach (var c in new Control[] { why_title, why_next, why_by_need }) why_card.Add(c);
        foreach (var c in why_need) why_card.Add(c);
        why_card.Add(why_bonus);
        why_card.Add(why_lower);
        foreach (var c in why_hint) why_card.Add(c);
        why_card.Add(why_close_btn);
    }
}

/// <summary>Which chance the card explains.</summary>
public enum Chance_kind
{
    Depression,
    Illness,
}

/// <summary>
/// Fills the why card. The depression chance moves by minus the week's mood change and the illness chance by minus
/// its health change, so a need that costs mood or health pulls its chance up by that cost.
/// </summary>
public sealed class Chance_why
{
    private readonly Variables V;
    private readonly Text_manager text;
    private readonly Why_card card;
    private Chance_kind kind;
    // The levels and the chance the card was written for: it is rewritten only when one of them moves.
    private (Chance_kind, int, int, int, int, int, float)? shown;

    public Chance_why(Variables v, Text_manager text, Why_card card)
    {
        V = v;
        this.text = text;
        this.card = card;
        card.depr_why_btn.OnClick = () => Show(Chance_kind.Depression);
        card.ill_why_btn.OnClick = () => Show(Chance_kind.Illness);
        card.why_close_btn.OnClick = card.why_card.Hide;
    }

    public Chance_kind Kind => kind;

    public void Show(Chance_kind which)
    {
        kind = which;
        card.why_close_btn.Label.Text = text.close_;
        card.why_by_need.Text = text.why_by_need_txt;
        card.why_lower.Text = text.why_lower_txt;
        shown = null;
        Refresh();
        card.why_card.Show();
    }

    /// <summary>Every frame while the card shows: a need or the chance moved by an action or a turn.</summary>
    public void Update()
    {
        if (card.why_card.Visible) Refresh();
    }

    /// <summary>The week's change of the chance for these levels: minus the rule's mood or health change.</summary>
    public static float Weekly_change(Chance_kind which, Need_pull pull) =>
        which == Chance_kind.Depression ? -pull.Mood : -pull.Health;

    private void Refresh()
    {
        var v = V;
        float chance = kind == Chance_kind.Depression ? v.depr_cnhs_num : v.illnes_cnhs_num;
        var key = (kind, v.sleep_, v.food, v.sport, v.communication, v.leisure, chance);
        if (shown == key) return;
        shown = key;

        var pull = Needs.Pull(v.sleep_, v.food, v.sport, v.communication, v.leisure);
        float change = Weekly_change(kind, pull);
        float next = kind == Chance_kind.Depression
            ? Needs.Next_depression(chance, pull.Mood)
            : Needs.Next_illness(chance, pull.Health);
        card.why_title.Text = (kind == Chance_kind.Depression ? text.depr_cnhs_txt : text.illness_cnhs_txt) + Number_text.Percent(chance);
        card.why_title.Color = Text_manager.Chance_color(chance);
        card.why_next.Text = text.why_next_txt + Number_text.Percent(next) + " (" + Signed(change) + ")";
        card.why_next.Color = change > 0 ? Rgba.Red : Rgba.Black;

        Span<int> levels = stackalloc int[Need_count];
        Levels(levels);
        for (int i = 0; i < Why_card.Need_rows; i++)
        {
            float term = -Term(pull, i);
            card.why_need[i].Text = Name(i) + " " + Number_text.Plain(levels[i]) + ": " + Signed(term);
            card.why_need[i].Color = term > 0 ? Rgba.Red : Rgba.Black;
        }
        bool bonus = kind == Chance_kind.Depression ? pull.mood_bonus : pull.health_bonus;
        card.why_bonus.Text = text.why_good_life_txt + (bonus ? Signed(-Needs.Good_life) : Signed(0f));
        Write_hints(levels, change, bonus);
    }

    private const int Need_count = Why_card.Need_rows;

    /// <summary>
    /// Each need below 5 raised to 5, then the three raised to 6 for the bonus: the rule run again with those levels,
    /// and what it would do to the week's change. Nothing when the bonus already holds.
    /// </summary>
    private void Write_hints(Span<int> levels, float change, bool bonus)
    {
        int row = 0;
        for (int i = 0; i < Why_card.Need_rows; i++)
        {
            if (levels[i] >= Needs.Low_below) continue;
            float better = Change_with(i, Needs.Low_below, levels);
            card.why_hint[row++].Text = Name(i) + " " + Number_text.Plain(levels[i]) + " → " + Number_text.Plain(Needs.Low_below) + ": " + Signed(better - change);
        }
        if (!bonus)
        {
            var line = new System.Text.StringBuilder();
            Span<int> raised = stackalloc int[Need_count];
            levels.CopyTo(raised);
            for (int i = 0; i < Why_card.Need_rows; i++)
            {
                if (levels[i] >= Needs.Good_from) continue;
                if (line.Length > 0) line.Append(", ");
                line.Append(Name(i)).Append(' ').Append(Number_text.Plain(levels[i])).Append(" → ").Append(Number_text.Plain(Needs.Good_from));
                raised[i] = Needs.Good_from;
            }
            float best = Weekly_change(kind, Pull_with(raised));
            card.why_hint[row++].Text = line.Append(": ").Append(Signed(best - change)).ToString();
        }
        else card.why_hint[row++].Text = text.why_best_txt;
        for (int i = 0; i < Why_card.Hint_rows; i++) card.why_hint[i].Visible = i < row;
        for (int i = row; i < Why_card.Hint_rows; i++) card.why_hint[i].Text = "";
    }

    private float Change_with(int need, int level, Span<int> levels)
    {
        Span<int> changed = stackalloc int[Need_count];
        levels.CopyTo(changed);
        changed[need] = level;
        return Weekly_change(kind, Pull_with(changed));
    }

    /// <summary>The rule with the card's three needs at the given levels and the other two as they are.</summary>
    private Need_pull Pull_with(Span<int> levels)
    {
        var v = V;
        return kind == Chance_kind.Depression
            ? Needs.Pull(v.sleep_, v.food, levels[0], levels[1], levels[2])
            : Needs.Pull(levels[2], levels[1], levels[0], v.communication, v.leisure);
    }

    // The card's rows: sport, then communication and leisure for depression, food and sleep for illness.
    private void Levels(Span<int> levels)
    {
        var v = V;
        levels[0] = v.sport;
        (levels[1], levels[2]) = kind == Chance_kind.Depression ? (v.communication, v.leisure) : (v.food, v.sleep_);
    }

    private float Term(Need_pull pull, int row) => row switch
    {
        0 => pull.sport,
        1 => kind == Chance_kind.Depression ? pull.comm : pull.food,
        _ => kind == Chance_kind.Depression ? pull.leisure : pull.sleep,
    };

    private string Name(int row) => Text_manager.Name_of(row switch
    {
        0 => text.sport_txt,
        1 => kind == Chance_kind.Depression ? text.comm_txt : text.food_txt,
        _ => kind == Chance_kind.Depression ? text.leisure_txt : text.sleep_txt,
    });

    /// <summary>A change of a chance in percent, with its sign: "+2.00%", "-5.00%", "0.00%".</summary>
    public static string Signed(float change) =>
        change > 0 ? "+" + Number_text.Percent(change) : Number_text.Percent(change == 0 ? 0f : change);
}
