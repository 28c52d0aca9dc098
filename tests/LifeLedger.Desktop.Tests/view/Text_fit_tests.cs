using System.Globalization;
using LifeLedger.Game.Ui;
using LifeLedger.Desktop.Tests.Support;

namespace LifeLedger.Desktop.Tests.View;

/// <summary>
/// Every panel of both screens laid out with the real fonts at the smallest window, at 1280x720 and in the tablet
/// layout, with the longest values a game shows, in each of the thirteen languages: no text may leave its box or
/// cover another, and a destructive card's confirming button never lies under the button that opened it. The
/// layout needs a graphics device, so each language runs in a child process of its own on a private display.
/// </summary>
public sealed class Text_fit_tests : IDisposable
{
    private readonly Scratch_folder scratch = new();

    public void Dispose() => scratch.Dispose();

    public static TheoryData<string> Languages => new(Text_manager.Lang);

    [SkippableTheory]
    [MemberData(nameof(Languages))]
    public void No_text_runs_out_of_its_box_at_any_checked_window_size(string language)
    {
        Window_tools.Require_display();
        Layout_child_run.Passes(scratch, Text_manager.Lang.ToList().IndexOf(language).ToString(CultureInfo.InvariantCulture));
    }
}
