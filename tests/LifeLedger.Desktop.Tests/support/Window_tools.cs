namespace LifeLedger.Desktop.Tests.Support;

/// <summary>
/// What the window tests need from the machine. A missing tool skips them with the package to install, except
/// where LIFELEDGER_REQUIRE_SMOKE=1 (as in CI) demands that they run: there it fails them.
/// </summary>
internal static class Window_tools
{
    public static void Require_display() =>
        Require(Desktop_process.Can_draw, "no DISPLAY and no Xvfb here: install the package xvfb to run the window tests");

    public static void Require_input() =>
        Require(Private_display.Xvfb != null && Private_display.Xdotool != null,
            "Xvfb or xdotool is missing: install the packages xvfb and xdotool to run the real-input tests");

    private static void Require(bool present, string why)
    {
        if (present) return;
        if (Environment.GetEnvironmentVariable("LIFELEDGER_REQUIRE_SMOKE") == "1") Assert.Fail(why + " (LIFELEDGER_REQUIRE_SMOKE=1)");
        Skip.If(true, why);
    }
}
