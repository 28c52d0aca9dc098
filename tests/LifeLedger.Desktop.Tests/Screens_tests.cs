/*
 * Checks how a screen request is held between the SwitchTo call that makes it and the
 * Take_new_screen call that collects it: a newer request replaces the waiting one, collecting
 * empties the slot, and a quit request can still be read after that.
 */
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Desktop.Tests;

public sealed class Screens_tests
{
    [Theory]
    [InlineData(ScreenNames.Title)]
    [InlineData(ScreenNames.Gameplay)]
    public void A_screen_asked_for_is_handed_over_once(string name)
    {
        var screens = new Screens(new MemoryDebugLog());

        screens.SwitchTo(name);

        Assert.Equal(name, screens.Take_new_screen());
        Assert.Null(screens.Take_new_screen());
        Assert.False(screens.Quit_wanted);
    }

    [Fact]
    public void The_last_request_of_a_frame_wins()
    {
        var screens = new Screens(new MemoryDebugLog());

        screens.SwitchTo(ScreenNames.Gameplay);
        screens.SwitchTo(ScreenNames.Title);

        Assert.Equal(ScreenNames.Title, screens.Take_new_screen());
    }

    [Fact]
    public void An_unknown_screen_is_logged_and_ignored_and_quit_is_remembered()
    {
        var log = new MemoryDebugLog();
        var screens = new Screens(log);

        // The unknown name is refused with a log line and no exception, so the quit after it must
        // still register.
        screens.SwitchTo("shop");
        screens.Quit();

        Assert.Null(screens.Take_new_screen());
        Assert.True(screens.Quit_wanted);
        Assert.Contains(log.Lines, l => l.Contains("'shop'", StringComparison.Ordinal));
    }
}
