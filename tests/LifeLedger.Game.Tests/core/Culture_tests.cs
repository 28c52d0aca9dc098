using System.Globalization;
using System.Text;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Tests.Persistence;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Tests.Ui;

namespace LifeLedger.Game.Tests.Core;

/// <summary>
/// The game prints, reads and saves its numbers and texts the same on every machine: a Turkish machine (dotted and
/// dotless i, "," as decimal point) and a German one ("." groups, "," decimals) give what an American one gives.
/// The gameplay screen is opened without the title screen, which would fix the culture itself.
/// </summary>
[Collection(nameof(Text_manager_tests))]
public sealed class Culture_tests
{
    public static TheoryData<string> Machine_cultures => new() { "tr-TR", "de-DE" };

    [Theory]
    [MemberData(nameof(Machine_cultures))]
    public void Money_texts_a_typed_amount_the_save_and_a_language_file_come_out_as_on_an_american_machine(string culture)
    {
        var american = Under("en-US", Play);

        var here = Under(culture, Play);

        // Line by line, so a failure names the path that differs.
        var expected = american.Split('\n');
        var actual = here.Split('\n');
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++) Assert.True(expected[i] == actual[i], $"{culture}: expected\n{expected[i]}\nbut got\n{actual[i]}");
    }

    [Theory]
    [MemberData(nameof(Machine_cultures))]
    public void The_number_formats_print_american_texts_on_any_machine(string culture)
    {
        var texts = Under(culture, () => string.Join('|',
            Number_text.Grouped(-1_234_567), Number_text.Grouped(0), Number_text.Grouped_or_zero(0), Number_text.Percent(0.2567f),
            Number_text.Percent(-0.25f), Number_text.N2(1234.5f), Number_text.Plain(-9_876_543_210), Number_text.Plain(-0.049999997f)));

        Assert.Equal("-1,234,567||0|25.67%|-25.00%|1,234.50|-9876543210|-0.05", texts);
    }

    /// <summary>
    /// A game in the Turkish texts: two weeks played with a fortune, cotton bought by a typed quantity, the status
    /// bar and the trade's texts read, the save written and loaded back, and a language file read.
    /// </summary>
    private static string Play()
    {
        var services = PlatformServices.InMemory(seed: 11);
        services.Preferences.SetInt(Pref_keys.lang, Text_manager.Lang.ToList().IndexOf("TR"));
        var s = Gameplay_screen.Open(services);
        s.V.money = 123_456_789;
        s.Next_turn();
        s.Next_turn();
        var panel = s.Layout.Markets.buy_table;
        s.markets.buy.Open("cotton");
        panel.input.Edit("1234");
        s.Update();
        var trade = panel.for_txt.Text;
        panel.trade_btn.Click();
        s.Next_turn();
        s.Update();

        var l = s.Layout;
        var text = new StringBuilder();
        foreach (var label in new[] { l.money, l.time_, l.depr_chns, l.illmess_chns, l.start_age, l.happiness_change, l.health_change, l.money_change, l.diamonds_txt })
            text.Append(label.Name).Append('=').Append(label.Text).Append('\n');
        text.Append("trade=").Append(trade).Append('\n');
        text.Append("cotton=").Append(s.V.cotton.ToString(CultureInfo.InvariantCulture)).Append('\n');
        var saved = services.DataFolder.ReadAllText(Saver.File_name);
        text.Append("save=").Append(saved.Replace('\n', ' ')).Append('\n');
        var back = new Save_bench(services.DataFolder, (Game.Platform.Memory.MemoryPreferenceStore)services.Preferences).Reloaded(out var outcome);
        text.Append("loaded=").Append(outcome).Append(' ').Append(Test_game.Fingerprint(back.V)).Append('\n');
        var turkish = Language_file.Load(services.Texts, "TR");
        text.Append("file=").Append(turkish.Chosen_intact).Append(' ').Append(string.Join(' ', turkish.In_order.Select(t => t.Key + ":" + t.Text)));
        return text.ToString();
    }

    private static string Under(string culture, Func<string> run)
    {
        var (before, before_ui) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
            return run();
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (before, before_ui);
        }
    }
}
