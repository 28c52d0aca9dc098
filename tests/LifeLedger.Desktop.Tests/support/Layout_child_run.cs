using System.Diagnostics;

namespace LifeLedger.Desktop.Tests.Support;

/// <summary>
/// Runs the layout child (the layout needs a graphics device, so it runs in a process of its own on a private
/// display) and checks its answer: no "FAIL" line, exit code 0, and thousands of texts really laid out.
/// </summary>
internal static class Layout_child_run
{
    public static void Passes(Scratch_folder scratch, params string[] args)
    {
        var start = Desktop_process.Start_info(scratch);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LifeLedger.Layout_child.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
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
        // Both screens and every size were really laid out: thousands of texts, not a handful.
        var last = Assert.Single(lines, l => l.StartsWith("checked ", StringComparison.Ordinal));
        Assert.True(int.Parse(last.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture) > 1000, last);
    }
}
