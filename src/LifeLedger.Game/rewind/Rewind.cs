using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Rewinding;

/// <summary>
/// Takes the game back to a kept week. The list shows the weeks kept beside the save; a week picked and confirmed
/// is read through the save's own guarded reader and range table, becomes the save at once, and the screen opens
/// again from it as Continue opens a game. The diamond count is the one of today, never the week's: it lives in
/// the preferences, and the restored save carries today's count, so no later catch-up brings an older one back.
/// The weeks after the restored one go: that life did not happen.
/// </summary>
public sealed class Rewind
{
    private readonly Gameplay_screen s;
    private readonly Rewind_panels p;
    private readonly Snapshot_shelf shelf;
    private IReadOnlyList<Snapshot_entry> entries = Array.Empty<Snapshot_entry>();
    private Snapshot_entry? asked;
    private int page;

    public Rewind(Gameplay_screen screen, Snapshot_shelf shelf)
    {
        s = screen;
        p = screen.Layout.Rewind;
        this.shelf = shelf;
    }

    private Text_manager T => s.text_man;

    /// <summary>The weeks the list holds, newest first.</summary>
    public IReadOnlyList<Snapshot_entry> Entries => entries;

    public void Wire()
    {
        p.rewind_close_btn.OnClick = p.Hide_all;
        p.rewind_back_btn.OnClick = p.Rewind_confirm.Hide;
        p.rewind_yes_btn.OnClick = Confirm;
        p.rewind_prev_btn.OnClick = () => Show_page(page - 1);
        p.rewind_next_btn.OnClick = () => Show_page(page + 1);
        for (var i = 0; i < p.rows.Length; i++)
        {
            var row = i;
            p.rows[i].pick_btn.OnClick = () => Pick(page * Rewind_panels.Rows_per_page + row);
        }
    }

    /// <summary>The fixed texts, once the catalogue is loaded.</summary>
    public void Write_fixed()
    {
        s.Layout.rewind_btn.Label.Text = T.rewind_btn;
        p.rewind_header.Text = T.rewind_header;
        p.rewind_date_col.Text = T.rewind_date_col;
        p.rewind_age_col.Text = Text_manager.Name_of(T.age_txt);
        p.rewind_money_col.Text = T.rewind_money_col;
        p.rewind_worth_col.Text = T.rewind_worth_col;
        p.rewind_none_txt.Text = T.rewind_none_txt;
        p.rewind_prev_btn.Label.Text = "<";
        p.rewind_next_btn.Label.Text = ">";
        p.rewind_close_btn.Label.Text = T.close_;
        p.rewind_back_btn.Label.Text = T.close_;
        p.rewind_yes_btn.Label.Text = T.rewind_yes_btn;
    }

    /// <summary>The in-game menu's rewind button: the list, or one notice why there is none.</summary>
    public void Show()
    {
        s.Layout.Game_menu.Hide();
        if (Refused()) return;
        s.save.Wait();
        entries = shelf.List(out var damaged);
        // However many are damaged, one notice: they are left out and never loaded.
        if (damaged > 0) s.msg.Blank_Message(T.rewind_damaged_msg);
        Show_page(0);
        p.Rewind_table.Show();
    }

    private bool Refused()
    {
        if (s.Scene.tutorial || s.V.age >= s.V.limit_age || s.end.Showing)
        {
            s.msg.Blank_Message(T.rewind_over_msg);
            return true;
        }
        return false;
    }

    private void Show_page(int wanted)
    {
        var pages = Math.Max(1, (entries.Count + Rewind_panels.Rows_per_page - 1) / Rewind_panels.Rows_per_page);
        page = Math.Clamp(wanted, 0, pages - 1);
        for (var i = 0; i < p.rows.Length; i++)
        {
            var at = page * Rewind_panels.Rows_per_page + i;
            var row = p.rows[i];
            row.Visible = at < entries.Count;
            if (at >= entries.Count) continue;
            var e = entries[at];
            row.pick_btn.Label.Text = Date.Text(T, e.Year, e.Month, e.Week_count);
            row.age.Text = Number_text.Plain(e.Age);
            row.money.Text = Number_text.Grouped_or_zero(e.Money);
            row.worth.Text = Number_text.Grouped_or_zero(e.Worth);
        }
        p.rewind_none_txt.Visible = entries.Count == 0;
        p.rewind_page_txt.Text = Number_text.Plain(page + 1) + " / " + Number_text.Plain(pages);
        p.rewind_prev_btn.Interactable = page > 0;
        p.rewind_next_btn.Interactable = page < pages - 1;
    }

    private void Pick(int index)
    {
        if (index < 0 || index >= entries.Count) return;
        asked = entries[index];
        p.rewind_question.Text = T.rewind_confirm_msg.Replace("{0}", Date.Text(T, asked.Year, asked.Month, asked.Week_count), StringComparison.Ordinal);
        p.Rewind_confirm.Show();
    }

    private void Confirm()
    {
        var entry = asked;
        asked = null;
        p.Rewind_confirm.Hide();
        if (entry is null || Refused()) return;
        Restore(entry);
    }

    /// <summary>
    /// Makes the week the saved game and reopens the screen from it; false, with one notice and nothing changed,
    /// when its file is damaged (it is then forgotten) or the save cannot be written.
    /// </summary>
    public bool Restore(Snapshot_entry entry)
    {
        s.save.Wait();
        var week = Load(shelf.Read(entry));
        if (week is null)
        {
            s.Platform.Log.Log($"Snapshot: {entry.Name} is damaged; skipped");
            shelf.Remove(entry.Name);
            entries = entries.Where(e => e != entry).ToList();
            Show_page(page);
            s.msg.Blank_Message(T.rewind_damaged_msg);
            return false;
        }
        week.diamonds = s.V.diamonds;
        var platform = s.Platform;
        var writer = new Saver(platform.Preferences, platform.DataFolder, platform.Log, platform.Writer)
        {
            V = week,
            msg = s.msg,
            text = T,
            Backup_is_this_games = true,
        };
        writer.Save();
        writer.Wait();
        // The week's save is not on the disk: the game goes on where it was, as the failure notice says.
        if (writer.Failing) return false;
        shelf.Remove_after(entry.Week);
        p.Hide_all();
        // The screen being left must never save its own week over the restored one (a window closed meanwhile).
        s.save.Retire();
        platform.Screens.SwitchTo(ScreenNames.Gameplay);
        return true;
    }

    /// <summary>
    /// The record of a kept document, read exactly as Continue reads the save; null unless every value is there and
    /// in its range.
    /// </summary>
    public static Variables? Load(string? document)
    {
        if (document is null) return null;
        var prefs = new MemoryPreferenceStore();
        var folder = new MemoryDataFolder();
        folder.WriteAllText(Saver.File_name, document);
        var v = new Variables(prefs, new Saver());
        var loader = new Loader(v, v.save, prefs, folder, new MemoryDebugLog());
        return loader.XmlLoad() == Load_outcome.Loaded && loader.Lost_values.Count == 0 ? v : null;
    }
}
