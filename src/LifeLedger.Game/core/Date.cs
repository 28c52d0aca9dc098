using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Core;

/// <summary>The calendar: four weeks a month, twelve months a year, one year of age per 48 turns.</summary>
public sealed class Date
{
    /// <summary>The ages at which the needs decline faster and insurance costs more.</summary>
    public static readonly int[] Grow_up_ages = { 25, 30, 45, 55 };

    public Variables V;
    public Messages msg;
    public Text_manager text;

    public Date(Variables v, Messages msg, Text_manager text)
    {
        V = v;
        this.msg = msg;
        this.text = text;
    }

    /// <summary>The opening step: a record that starts from zero gets age 18 and the year 2019.</summary>
    public void Start()
    {
        if (V.age == 0) V.age = 18;
        if (V.year == 0) V.year = 2019;
    }

    /// <summary>"Week 2, March 2019": the week of the month counted from 1, the month's name and the year.</summary>
    public static string Text(Text_manager t, Variables v) => Text(t, v.year, v.month, v.week_count);

    public static string Text(Text_manager t, int year, int month, int week_count)
    {
        var name = month >= 0 && month < t.months_names.Count ? t.months_names[month] : Number_text.Plain(month + 1);
        return Text_manager.Name_of(t.week_txt) + " " + Number_text.Plain(week_count + 1) + ", " + name + " " + Number_text.Plain(year);
    }

    public void Next_Move()
    {
        V.week_count += 1;
        if (V.week_count >= 4)
        {
            V.month += 1;
            V.week_count = 0;
        }
        if (V.month < 12) return;

        V.age += 1;
        V.year += 1;
        V.month = 0;
        // Only on the birthday itself: a whole year at 25 shows the message once.
        if (Array.IndexOf(Grow_up_ages, V.age) >= 0) msg.Blank_Message(text.grow_up_msg);
    }
}
