/*
 * Checks the title settings against in-memory services: the interface scale as pressed, shown,
 * stored and read again, and the button that hands the save folder to the system. Title opens a
 * title screen past its first-run questions, and the tests then click layout controls and compare
 * the screen with the preferences or the recording web opener. The current culture outlives a
 * single test, so it is saved when the test object is made and put back by Dispose.
 */
using System.Globalization;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Tests.Ui;

/// <summary>The title settings' interface scale and the button that opens the save folder.</summary>
public sealed class Comfort_settings_tests : IDisposable
{
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    /// <summary>
    /// The language and the warning's mark are stored before opening; without them the title starts
    /// with the language choice and then the warning in front.
    /// </summary>
    private static Start_scene_man Title(PlatformServices s)
    {
        s.Preferences.SetInt(Pref_keys.lang, 0);
        s.Preferences.SetInt(Pref_keys.warn, 1);
        return Start_scene_man.Open(s);
    }

    private static string Shown(Start_scene_man t) =>
        $"{t.Layout.ui_scale_value.Text} down={t.Layout.ui_scale_down_btn.Interactable} up={t.Layout.ui_scale_up_btn.Interactable}";

    public static TheoryData<int, string, int?> Scale_presses => new()
    {
        // presses of the up (+) or down (-) button from the default, what the setting shows, what is stored
        { 0, "100% down=True up=True", null },
        { -1, "75% down=False up=True", 75 },
        { -3, "75% down=False up=True", 75 },
        { 1, "125% down=True up=True", 125 },
        { 4, "200% down=True up=False", 200 },
        { 9, "200% down=True up=False", 200 },
    };

    /// <summary>
    /// From 100%, four presses up reach 200% and the other five of nine change nothing; one press
    /// down already reaches the lower end, 75%.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scale_presses))]
    public void The_scale_moves_a_step_a_press_stops_at_its_ends_and_is_stored(int presses, string shown, int? stored)
    {
        var s = PlatformServices.InMemory();
        var t = Title(s);
        var button = presses < 0 ? t.Layout.ui_scale_down_btn : t.Layout.ui_scale_up_btn;

        for (int i = 0; i < Math.Abs(presses); i++) button.Click();

        Assert.Equal(shown, Shown(t));
        Assert.Equal(stored ?? 100, t.Ui_scale_percent);
        // Null stands for a missing key, so zero presses must leave the preference unwritten and
        // not store 100.
        Assert.Equal(stored, s.Preferences.HasKey(Pref_keys.ui_scale) ? s.Preferences.GetInt(Pref_keys.ui_scale) : null);
        // The next start shows what was stored.
        Assert.Equal(shown, Shown(Start_scene_man.Open(s)));
    }

    /// <summary>
    /// A stored value counts when it equals a step. 130 lies within the range but falls back to
    /// 100, not to the nearer 125.
    /// </summary>
    [Theory]
    [InlineData(150, 150)]
    [InlineData(0, 100)]
    [InlineData(130, 100)]
    [InlineData(-75, 100)]
    [InlineData(int.MaxValue, 100)]
    public void A_stored_scale_that_is_no_step_starts_at_the_default(int stored, int shown)
    {
        var s = PlatformServices.InMemory();
        s.Preferences.SetInt(Pref_keys.ui_scale, stored);

        var t = Title(s);

        Assert.Equal(shown, t.Ui_scale_percent);
        Assert.Equal(Ui_scale.Text(shown), t.Layout.ui_scale_value.Text);
    }

    [Fact]
    public void A_scale_stored_as_text_starts_at_the_default()
    {
        var s = PlatformServices.InMemory();
        s.Preferences.SetString(Pref_keys.ui_scale, "huge");

        Assert.Equal(100, Title(s).Ui_scale_percent);
    }

    [Fact]
    public void The_folder_button_hands_the_save_folder_to_the_opener_and_shows_nothing()
    {
        var s = PlatformServices.InMemory() with { Data_path = "/home/player/.local/share/lifeledger" };
        var t = Title(s);
        t.Layout.options_tbl.Show();

        t.Layout.open_folder_btn.Click();

        Assert.Equal(["/home/player/.local/share/lifeledger"], ((RecordingWebOpener)s.Web).Folders);
        Assert.Empty(((RecordingWebOpener)s.Web).Opened);
        // The settings card is still in front, which shows that a successful hand-over opens no
        // notice.
        Assert.Same(t.Layout.options_tbl, t.Layout.Topmost_panel());
    }

    [Theory]
    [InlineData("/media/stick/LifeLedger/lifeledger-data/save", true)]
    [InlineData(null, false)]
    public void A_folder_no_file_manager_takes_shows_one_notice_naming_it(string? path, bool asked)
    {
        var s = PlatformServices.InMemory() with { Data_path = path };
        ((RecordingWebOpener)s.Web).Fails = true;
        var t = Title(s);
        t.Layout.options_tbl.Show();

        t.Layout.open_folder_btn.Click();

        // With a null path the opener is not asked at all, yet the same notice appears.
        Assert.Equal(asked ? 1 : 0, ((RecordingWebOpener)s.Web).Folders.Count);
        var shown = t.Layout.Panels_front_first.Where(p => p.Visible).Select(p => p.Name);
        Assert.Equal(["folder_failed_tbl", "options_tbl"], shown);
        var text = t.Layout.folder_failed_txt.Text;
        Assert.StartsWith("The save folder could not be opened", text, StringComparison.Ordinal);
        if (path != null) Assert.EndsWith("\n" + path, text, StringComparison.Ordinal);

        // Enter closes the notice and leaves the settings card under it open.
        t.Enter();
        Assert.Same(t.Layout.options_tbl, t.Layout.Topmost_panel());
    }
}
