using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Business;

/// <summary>
/// The panels of one kind of owned business: its management panel, the shared account controls and its own
/// question panels. Escape closes the topmost open one through its own close button; closing the management
/// panel closes its questions with it.
/// </summary>
public abstract class Kind_panels
{
    protected Kind_panels(string prefix, string table_name)
    {
        Table = new Panel(table_name, visible: false);
        close_btn = new Button(prefix + "close_btn");
        help_btn = new Button(prefix + "help_btn");
        header = new TextLabel(prefix + "header");
        Acc = new Account_panels(prefix);
    }

    /// <summary>The management panel.</summary>
    public readonly Panel Table;
    public readonly TextLabel header;
    public readonly Button close_btn;
    public readonly Button help_btn;

    public readonly Account_panels Acc;

    /// <summary>The kind's own question panels, each with its close button, topmost first.</summary>
    protected abstract (Panel Panel, Button Close)[] Own_questions { get; }

    private (Panel Panel, Button Close)[]? closers;

    /// <summary>Every panel of the kind with its close button, topmost first; the management panel last.</summary>
    public (Panel Panel, Button Close)[] Closers => closers ??= Own_questions.Concat(Acc.Questions).Append((Table, close_btn)).ToArray();

    /// <summary>The panels placed under the screen's root, bottom first.</summary>
    public IEnumerable<Panel> Root_panels => Closers.Select(c => c.Panel).Reverse();

    public Panel? Topmost()
    {
        foreach (var (panel, _) in Closers)
            if (panel.Visible) return panel;
        return null;
    }

    public bool Close_topmost()
    {
        foreach (var (panel, close) in Closers)
            if (panel.Visible) return close.Click();
        return false;
    }

    /// <summary>The management panel goes, with every question open over it.</summary>
    public void Hide_all()
    {
        foreach (var (panel, _) in Closers) panel.Hide();
    }

    protected void Add_to_table(params Control[] controls)
    {
        foreach (var c in controls) Table.Add(c);
    }

    protected static Panel Question(string name, params Control[] controls)
    {
        var panel = new Panel(name, visible: false);
        foreach (var c in controls) panel.Add(c);
        return panel;
    }
}
