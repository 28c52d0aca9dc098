using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>After each turn, the week's money and hours rise as two floating numbers and vanish after 2 s.</summary>
public sealed class Float_num_show
{
    public const double Life_seconds = 2.0;
    public const float Money_step = 0.0035f;
    public const float Time_step = 0.003f;

    public Variables V;
    public readonly Panel money_spawn, time_spawn;
    private readonly IClock clock;
    private readonly List<Floating_label> rising = new();
    private int created;

    public Float_num_show(Variables v, Gameplay_layout layout, IClock clock)
    {
        V = v;
        money_spawn = layout.money_spawn;
        time_spawn = layout.time_spawn;
        this.clock = clock;
    }

    public IReadOnlyList<Floating_label> Rising => rising;

    /// <summary>The money when the running turn began; null before the first turn of this screen.</summary>
    private long? week_start_money;

    /// <summary>Called by the turn before its first step, so the end of the turn can tell what the week did.</summary>
    public void Week_start() => week_start_money = V.money;

    /// <summary>
    /// Called by the turn near its end. The numbers are what the week really did: the money it added or took,
    /// everything charged included (a vacation paid with the week's costs, an event's bill), and the hours it
    /// took (all of them in a vacation week). The money figure is also the status panel's money change.
    /// </summary>
    public void Next_move()
    {
        long money = week_start_money is long start ? Saturating_difference(V.money, start) : Regular_balance();
        V.money_change = money;
        money_show(money);
        time_show(Week_hours - V.time_);
    }

    public const int Week_hours = 168;

    /// <summary>The week's regular income and costs, before a turn has begun on this screen.</summary>
    private long Regular_balance() => V.total_rent + V.lend_percent + V.salary[V.job_position] - V.loan_percent - V.total_spent;

    private static long Saturating_difference(long a, long b)
    {
        long d = unchecked(a - b);
        // Overflow only when the signs of a and b differ and the result's sign differs from a's.
        if (((a ^ b) & (a ^ d)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return d;
    }

    public Money_float_pref money_show(long money)
    {
        var label = new Money_float_pref(Spawn(money_spawn, Money_step));
        label.Set_text(money);
        return label;
    }

    public Float_time_pref time_show(int time)
    {
        var label = new Float_time_pref(Spawn(time_spawn, Time_step));
        label.Set_text(time);
        return label;
    }

    /// <summary>Every frame: each label rises by its step and goes once its 2 seconds of real time are up.</summary>
    public void Update()
    {
        if (rising.Count == 0) return;
        var now = clock.RealTimeSeconds;
        for (int i = rising.Count - 1; i >= 0; i--)
        {
            var f = rising[i];
            if (now - f.Born >= Life_seconds)
            {
                f.Parent.Remove(f);
                rising.RemoveAt(i);
                continue;
            }
            f.Rise();
        }
    }

    private Floating_label Spawn(Panel parent, float step)
    {
        var label = new Floating_label("float_" + (++created), parent, step, clock.RealTimeSeconds);
        parent.Add(label);
        rising.Add(label);
        return label;
    }
}

/// <summary>A floating number: a label that rises in layout world units from its spawn place.</summary>
public sealed class Floating_label : Panel
{
    public readonly TextLabel show_text;

    public Floating_label(string name, Panel parent, float step, double born) : base(name)
    {
        Parent = parent;
        Step = step;
        Born = born;
        show_text = Add(new TextLabel("show_text"));
    }

    public Panel Parent { get; }
    public float Step { get; }
    public double Born { get; }

    /// <summary>Height above the spawn place, in layout world units.</summary>
    public float Offset { get; private set; }

    internal void Rise() => Offset += Step;
}

public sealed class Money_float_pref
{
    public readonly TextLabel show_text;

    public Money_float_pref(Floating_label label) => show_text = label.show_text;

    public void Set_text(long money)
    {
        show_text.Text = Number_text.Grouped(money);
        show_text.Color = money >= 0 ? Rgba.Green : Rgba.Red;
    }
}

public sealed class Float_time_pref
{
    public readonly TextLabel show_text;

    public Float_time_pref(Floating_label label) => show_text = label.show_text;

    public void Set_text(int time) => show_text.Text = "-" + Number_text.Grouped(time);
}
