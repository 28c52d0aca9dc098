using LifeLedger.Desktop.Tests.Support;

namespace LifeLedger.Desktop.Tests.View;

/// <summary>
/// Every panel of both screens laid out with the real fonts at the smallest window, at 1280x720 and in the tablet
/// layout, with the longest values a game shows: no text may leave its box, and a destructive card's confirming
/// button never lies under the button that opened it. The layout needs a graphics device, so it runs in a child
/// process on a private display.
/// </summary>
public sealed class Text_fit_tests : IDisposable
{
    private readonly Scratch_folder scratch = new();

    public void Dispose() => scratch.Dispose();

    [SkippableFact]
    public void No_text_runs_out_of_its_box_at_any_checked_window_size()
    {
        Window_tools.Require_display();
        Layout_child_run.Passes(scratch);
    }
}
