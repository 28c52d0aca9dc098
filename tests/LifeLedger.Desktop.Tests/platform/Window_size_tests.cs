using LifeLedger.Desktop.Platform;

namespace LifeLedger.Desktop.Tests.Platform;

public sealed class Window_size_tests
{
    [Theory]
    [InlineData(1280, 720, 1920, 1040, 1280, 720)] // room to spare: as asked
    [InlineData(1280, 720, 1280, 720, 1280, 720)] // a screen of exactly that size with nothing on it
    [InlineData(1280, 720, 1024, 600, 981, 552)]  // a small screen: the same shape, clear of the frame
    [InlineData(1280, 720, 1366, 700, 1159, 652)] // wide enough but too low under a panel
    [InlineData(1280, 720, 820, 480, 800, 450)]   // shrinking stops at the minimum, still inside the screen
    [InlineData(1280, 720, 640, 400, 640, 400)]   // a screen under the minimum: the whole screen, no more
    [InlineData(640, 360, 1920, 1080, 800, 450)]  // asked for less than the minimum
    public void The_window_opens_at_the_asked_size_or_the_largest_of_its_shape_that_fits_the_free_screen(
        int width, int height, int free_width, int free_height, int expected_width, int expected_height)
    {
        Assert.Equal((expected_width, expected_height), Window_size.Fit(width, height, (free_width, free_height), 800, 450));
    }

    [Fact]
    public void Without_a_known_screen_the_asked_size_stands_above_the_minimum()
    {
        Assert.Equal((1280, 720), Window_size.Fit(1280, 720, null, 800, 450));
        Assert.Equal((800, 600), Window_size.Fit(300, 600, null, 800, 450));
    }
}
