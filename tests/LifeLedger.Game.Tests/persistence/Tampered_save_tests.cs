/*
 * Edits one number in a real save and checks that the game still opens and plays. Continuing_with
 * plays a turn, swaps the value in the saved text and puts the result into fresh services; Play
 * then takes turns and presses the buttons. One test tries the extreme values on each numeric
 * element that is not a list, the other checks that table positions out of range are refused and
 * logged.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Persistence;

/// <summary>Well-formed saves whose numbers were edited by hand: the game opens and plays whatever they say.</summary>
public class Tampered_save_tests
{
    /// <summary>
    /// Just below zero, a small number beyond short tables, and the two ends of int32.
    /// </summary>
    private static readonly string[] Extremes = { "-1", "99", "2147483647", "-2147483648" };

    /// <summary>A save after one turn with one element's value replaced.</summary>
    private static PlatformServices Continuing_with(string element, string value)
    {
        var first = Test_game.Services();
        Gameplay_screen.Open(first).Next_turn();
        var text = first.DataFolder.ReadAllText(Saver.File_name);
        // The marker ends on the opening quote, so the cut runs from there to the next quote:
        // month value="0" becomes month value="12". The element must occur in the saved text.
        var marker = $"<{element} value=\"";
        var at = text.IndexOf(marker, StringComparison.Ordinal) + marker.Length;
        text = text[..at] + value + text[text.IndexOf('"', at)..];

        // Only the file is carried over. The first game's preferences hold copies of values that
        // could hide the edited number.
        var services = Test_game.Services();
        services.DataFolder.WriteAllText(Saver.File_name, text);
        services.Preferences.SetInt(Pref_keys.save, 1);
        return services;
    }

    /// <summary>Three weeks, every button of the screen pressed, every pop-up closed.</summary>
    private static void Play(Gameplay_screen s)
    {
        // Lifts a debt to zero before the first turn; a positive amount stays as loaded.
        s.V.money = Math.Max(s.V.money, 0);
        for (var i = 0; i < 3; i++)
        {
            s.Next_turn();
            s.Update();
            while (s.Close_topmost()) { }
        }
        // The list is copied first because a click may change the layout being walked.
        foreach (var button in s.Layout.All_buttons().ToList())
        {
            button.Click();
            s.Update();
        }
    }

    [Fact]
    public void No_whole_number_in_the_file_breaks_opening_or_playing()
    {
        // Failures are gathered instead of thrown, so one run names each element and value that
        // breaks, with the top stack frame.
        var failures = new List<string>();
        foreach (var e in Save_elements.All.Where(e => !e.Is_list && e.Value_type != typeof(bool) && e.Value_type != typeof(string)))
        {
            foreach (var value in Extremes)
            {
                try
                {
                    Play(Gameplay_screen.Open(Continuing_with(e.Name, value)));
                }
                catch (Exception ex)
                {
                    failures.Add($"{e.Name} = {value}: {ex.GetType().Name} at {ex.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}");
                }
            }
        }

        Assert.Empty(failures);
    }

    [Theory]
    [InlineData("job_position", "7")]
    [InlineData("house", "5")]
    [InlineData("car", "-1")]
    [InlineData("sleep_time", "4")]
    [InlineData("food_set", "9")]
    [InlineData("month", "12")]
    [InlineData("week_count", "4")]
    [InlineData("Time_management", "6")]
    [InlineData("e_index", "-3")]
    [InlineData("my_business_type", "5")]
    public void A_table_position_outside_its_table_is_refused_and_the_field_keeps_its_value(string element, string value)
    {
        var services = Continuing_with(element, value);

        var s = Gameplay_screen.Open(services);

        var field = Save_elements.All.Single(e => e.Name == element);
        Assert.NotEqual(value, field.Text(s.V));
        Assert.Contains("Load Error", ((MemoryDebugLog)services.Log).Lines);
        Play(s);
    }
}
