using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Desktop.Tests;

public sealed class Screens_tests
{
    [Theory]
    [InlineData(ScreenNames.Title)]
    [InlineData(ScreenNames.Gameplay)]
    public void Asking_for_either_screen_starts_one_new_game(string name)
    {
        var screens = new Screens(new MemoryDebugLog());

        screens.SwitchTo(name);

        Assert.True(screens.Take_new_screen());
        Assert.False(screens.Take_new_screen());
        Assert.False(screens.Quit_wanted);
    }

    [Fact]
    public void An_unknown_screen_is_logged_and_ignored_and_quit_is_remembered()
    {
        var log = new MemoryDebugLog();
        var screens = new Screens(log);

        screens.SwitchTo("shop");
        screens.Quit();

        Assert.False(screens.Take_new_screen());
        Assert.True(screens.Quit_wanted);
        Assert.Contains(log.Lines, l => l.Contains("'shop'", StringComparison.Ordinal));
    }
}
