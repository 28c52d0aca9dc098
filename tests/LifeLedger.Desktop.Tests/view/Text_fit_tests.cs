using System.Diagnostics;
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
        var start = Desktop_process.Start_info(scratch);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LifeLedger.Layout_child.dll"));
        start.ArgumentList.Add(Text_manager.Lang.ToList().IndexOf(language).ToString(CultureInfo.InvariantCulture));
        using var display = Desktop_process.Has_display ? null : Private_display.Start(new Deadline(Desktop_process.Timeout));
        if (display != null) start.Environment["DISPLAY"] = display.Name;

        using var child = Process.Start(start) ?? throw new InvalidOperationException("the layout child did not start");
        var stdout = child.StandardOutput.ReadToEndAsync();
        var stderr = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(Desktop_process.Timeout))
        {
            child.Kill(entireProcessTree: true);
            Assert.Fail("the layout check did not end in time; stderr:\n" + Desktop_process.Partial(stderr));
        }
        child.WaitForExit();

        var lines = stdout.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var faults = lines.Where(l => l.StartsWith("FAIL ", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(child.ExitCode == 0, $"exit code {child.ExitCode}; stderr:\n{stderr.Result}");
        // Both screens and all four sizes were really laid out: thousands of texts, not a handful.
        var last = Assert.Single(lines, l => l.StartsWith("checked ", StringComparison.Ordinal));
        Assert.True(int.Parse(last.Split(' ')[1], CultureInfo.InvariantCulture) > 1000, last);
    }
}
