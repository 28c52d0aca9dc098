using System.Text;
using LifeLedger.Game.Business;
using LifeLedger.Game.Career;
using LifeLedger.Game.Core;
using LifeLedger.Game.Events;
using LifeLedger.Game.Life;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Lifetime;

/// <summary>
/// Keeps the life's history while it is played, without touching a rule: it watches the money between the
/// turn's steps and between the player's presses, and books each change to the category of the step or panel
/// that made it, so a week's categories always add up to its change in money. At the end of every turn it takes
/// the parts of the net worth and hands one line to the file writer; each message pop-up becomes a journal line,
/// handed over with the next frame. Nothing is written in the tutorial or once the game has been left.
/// </summary>
public sealed class History_recorder
{
    private readonly Variables V;
    private readonly Gameplay_layout L;
    private readonly Saver save;
    private readonly PlatformServices platform;
    private readonly List<History_week> weeks = new(64);
    private readonly List<Journal_entry> entries = new(64);
    private readonly StringBuilder pending = new(1024);
    private History_week week = new();
    private long last_money;
    private long last_basis;
    private History_category press_category = History_category.Other;
    private Journal_kind press_kind = Journal_kind.Other;
    private object? step_owner;
    private bool on;
    private bool rewrite;
    private bool write_failing;

    /// <summary>
    /// Set on the writer's thread when a write of the file failed, cleared when a whole rewrite reached the disk:
    /// the next hand-over then rewrites the file from memory, whether or not the frame has taken the outcome yet.
    /// </summary>
    private int unwritten;

    public History_recorder(Variables v, Gameplay_layout layout, Saver save, Messages msg, PlatformServices platform)
    {
        V = v;
        L = layout;
        this.save = save;
        this.platform = platform;
        msg.Shown += Record_popup;
        save.Extra_written += Written;
    }

    /// <summary>Every played week kept, oldest first.</summary>
    public IReadOnlyList<History_week> Weeks => weeks;

    /// <summary>Every pop-up kept, oldest first.</summary>
    public IReadOnlyList<Journal_entry> Entries => entries;

    /// <summary>Moves whenever a week or an entry is added, so the panels refresh only then.</summary>
    public int Version { get; private set; }

    /// <summary>The week being played: its categories so far.</summary>
    public History_week Current => week;

    /// <summary>True when the history file could not be read and was set aside on opening.</summary>
    public bool Was_damaged { get; private set; }

    /// <summary>
    /// The opening step, once the game is loaded or started: a loaded game reads its history (none is fine), a new
    /// one removes whatever history an earlier game left.
    /// </summary>
    public void Open(bool tutorial, bool loaded)
    {
        on = !tutorial;
        last_money = V.money;
        last_basis = Basis();
        if (!on) return;
        var folder = platform.DataFolder;
        if (!loaded)
        {
            // Through the writer: an append of the game left just before is still ahead of it in the queue.
            var log = platform.Log;
            platform.Writer.Queue_extra(() => Try(() => History_file.Delete(folder, log)));
            return;
        }
        platform.Writer.Wait();
        var found = History_file.Load(folder, platform.Log, History_week.Ordinal_of(V));
        if (found is null) return;
        Restore(found);
    }

    /// <summary>Takes the records read from the file (or made up by a layout check) as the history so far.</summary>
    public void Restore(History_file.Contents found)
    {
        weeks.AddRange(found.Weeks);
        entries.AddRange(found.Entries);
        Was_damaged |= found.Damaged;
        Version++;
    }

    /// <summary>Presses of every button of the screen: what the press changes is booked to the panel it was made on.</summary>
    public void Watch(IEnumerable<Button> buttons)
    {
        foreach (var b in buttons) b.Pressed += Before_press;
    }

    private void Before_press(Button _)
    {
        Observe();
        (press_category, press_kind) = Panel_now();
    }

    /// <summary>
    /// Books a change of money made since the last look to the panel the press was made on, or else to the panel
    /// open now (a row's button made after the screen opened); every frame.
    /// </summary>
    public void Observe()
    {
        long now = V.money;
        var category = press_category != History_category.Other ? press_category : Panel_now().category;
        // A press shows its effect at once: what changes after this look belongs to the next press or step.
        press_category = History_category.Other;
        if (now == last_money)
        {
            last_basis = Basis();
            return;
        }
        Book_change(category, now - last_money);
        last_money = now;
    }

    /// <summary>
    /// Books a change of money. On the trade desk the cash paid for goods or shares is no gain: what moved at the
    /// average price paid goes to the moves, and only the rest (a sale above or below that price) to trading.
    /// </summary>
    private void Book_change(History_category category, long change)
    {
        long basis = Basis();
        if (category == History_category.Trading)
        {
            long moved = Saturating.Subtract(last_basis, basis);
            Book(History_category.Moves, moved);
            Book(History_category.Trading, Saturating.Subtract(change, moved));
        }
        else Book(category, change);
        last_basis = basis;
    }

    /// <summary>What the goods and shares held cost at their average price paid.</summary>
    private long Basis()
    {
        long sum = 0;
        for (int i = 0; i < Asset_book.Count; i++)
            sum = Saturating.Add(sum, Asset_book.Value_of(Asset_book.Average(V, i), Asset_book.Holding(V, i)));
        return sum;
    }

    /// <summary>Hands what the frame's pop-ups added to the writer; every frame, after <see cref="Observe"/>.</summary>
    public void Update()
    {
        Observe();
        if (pending.Length > 0) Hand_over();
    }

    public void Step_starts(Action step)
    {
        Observe();
        step_owner = step.Target;
    }

    public void Step_ends(Action step)
    {
        long now = V.money;
        if (now != last_money) Book_change(Step_category(step.Target, now - last_money), now - last_money);
        else last_basis = Basis();
        last_money = now;
        step_owner = null;
    }

    /// <summary>The end of a turn: the week is complete, its line goes to the writer with the turn's pop-ups.</summary>
    public void Turn_ends()
    {
        Observe();
        if (!on) return;
        week.Take_worth(V);
        weeks.Add(week);
        if (weeks.Count > History_file.Max_weeks + History_file.Max_weeks / 4)
        {
            weeks.RemoveRange(0, weeks.Count - History_file.Max_weeks);
            rewrite = true;
        }
        History_file.Append_week(pending, week);
        week = new History_week();
        Version++;
        Hand_over();
    }

    private void Record_popup(string text)
    {
        if (!on) return;
        var kind = step_owner is not null ? Step_kind(step_owner) : Panel_now().kind;
        var entry = new Journal_entry(History_week.Ordinal_of(V), V.age, kind, text ?? "");
        entries.Add(entry);
        if (entries.Count > History_file.Max_entries + History_file.Max_entries / 4)
        {
            entries.RemoveRange(0, entries.Count - History_file.Max_entries);
            rewrite = true;
        }
        History_file.Append_entry(pending, entry);
        Version++;
    }

    private void Book(History_category c, long amount) => week.Flows[(int)c] = Saturating.Add(week.Flows[(int)c], amount);

    /// <summary>
    /// Appends the waiting lines, or rewrites the whole file after trimming it to its bounds or after a failed
    /// append (whose lines may or may not have reached the disk).
    /// </summary>
    private void Hand_over()
    {
        if (!on || save.Retired)
        {
            pending.Clear();
            return;
        }
        var folder = platform.DataFolder;
        Func<Write_result> write;
        if (rewrite || write_failing || Volatile.Read(ref unwritten) != 0)
        {
            var whole = History_file.Text(weeks, entries);
            write = () => Noted(Try(() => folder.WriteAllText(History_file.File_name, whole)), whole: true);
            rewrite = false;
        }
        else
        {
            var lines = pending.ToString();
            write = () => Noted(Try(() => folder.Append_text(History_file.File_name, lines)), whole: false);
        }
        pending.Clear();
        platform.Writer.Queue_extra(write);
    }

    /// <summary>On the writer's thread: a failure marks the file unwritten; a whole rewrite that reached the disk clears it.</summary>
    private Write_result Noted(Write_result result, bool whole)
    {
        if (!result.Written) Volatile.Write(ref unwritten, 1);
        else if (whole) Volatile.Write(ref unwritten, 0);
        return result;
    }

    private static Write_result Try(Action write)
    {
        try
        {
            write();
            return new Write_result(Write_target.Extra, 0, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Write_result(Write_target.Extra, 0, $"{e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>A failed write is logged once per streak; the next hand-over rewrites the whole file from memory.</summary>
    private void Written(Write_result result)
    {
        if (result.Written)
        {
            write_failing = false;
            return;
        }
        if (!write_failing) platform.Log.Log($"History: cannot write {History_file.File_name} ({result.Problem}); it is rewritten at the next turn");
        write_failing = true;
    }

    private (History_category category, Journal_kind kind) Panel_now()
    {
        if (L.Markets.Topmost() is not null || L.News.Topmost() is not null) return (History_category.Trading, Journal_kind.Markets);
        if (L.Job.Topmost() is not null) return (History_category.Freelance, Journal_kind.Work);
        if (L.Skills.Topmost() is not null) return (History_category.Education, Journal_kind.Work);
        if (L.Business.Topmost() is not null) return (History_category.Business, Journal_kind.Business);
        if (L.Bank.Topmost() is not null || L.Estate.Topmost() is not null) return (History_category.Moves, Journal_kind.Money);
        if (L.Life.Topmost() is not null) return (History_category.Living_costs, Journal_kind.Health);
        return (History_category.Other, Journal_kind.Other);
    }

    private static History_category Step_category(object? owner, long change) => owner switch
    {
        Job_calc => History_category.Salary,
        Business_manager => History_category.Business,
        Estate_calc => History_category.Rent,
        Invest_calc => History_category.Dividends,
        Banking_calc => change >= 0 ? History_category.Interest_earned : History_category.Interest_paid,
        Spend_calc or Activities_calc or Needs => History_category.Living_costs,
        Skills_calc => History_category.Education,
        Random_Events => History_category.Events,
        _ => History_category.Other,
    };

    private static Journal_kind Step_kind(object owner) => owner switch
    {
        Random_Events events => events.Showing_group switch
        {
            Event_group.Money => Journal_kind.Money,
            Event_group.Work => Journal_kind.Work,
            Event_group.Business => Journal_kind.Business,
            _ => Journal_kind.Health,
        },
        Job_calc or Skills_calc => Journal_kind.Work,
        Business_manager or Invest_calc => Journal_kind.Business,
        PriceChanger or News => Journal_kind.Markets,
        Banking_calc or Estate_calc or Spend_calc => Journal_kind.Money,
        Needs or Activities_calc or Date => Journal_kind.Health,
        _ => Journal_kind.Other,
    };
}
