using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Game.Ui;

namespace LifeLedger.Desktop.Tests.View;

/// <summary>
/// Every panel of both screens laid out at each interface scale, at the windows where the scale changes the layout
/// (a 1280x720 window and a 2560x1440 one, wide and tablet), with the longest values a game shows: no text may
/// leave its box or the window, and no two texts of a card may overlap. Runs the layout child with the scale.
/// </summary>
public sealed class Ui_scale_fit_tests : IDisposable
{
    private readonly Scratch_folder scratch = new();

    public void Dispose() => scratch.Dispose();

    public static TheoryData<int> Steps => new(Ui_scale.Steps);

    [SkippableTheory]
    [MemberData(nameof(Steps))]
    public void No_text_runs_out_of_its_box_at_an_interface_scale(int percent)
    {
        Window_tools.Require_display();
        Layout_child_run.Passes(scratch, "--ui-scale", percent.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
