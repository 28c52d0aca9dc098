/*
 * Checks the calendar that date.Next_Move moves on by one week per call: week_count carries into
 * month after four weeks, and month into both age and year after twelve months. Each test sets the
 * counters on s.V first, makes its moves and compares the carries; only the last test calls
 * date.Start, which fills in a record that holds zeros.
 */
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Core;

public class Date_tests
{
    [Fact]
    public void Four_turns_make_a_month()
    {
        var s = Test_game.Open();
        (s.V.week_count, s.V.month) = (0, 3);

        for (int i = 0; i < 4; i++) s.date.Next_Move();

        Assert.Equal((0, 4), (s.V.week_count, s.V.month));
    }

    [Fact]
    public void Forty_eight_turns_make_a_year_of_age()
    {
        var s = Test_game.Open();
        (s.V.week_count, s.V.month, s.V.age, s.V.year) = (0, 0, 30, 2030);

        // From week 0 of month 0, 4 weeks times 12 months is 48 moves, so both counters come back
        // to 0.
        for (int i = 0; i < 48; i++) s.date.Next_Move();

        Assert.Equal((0, 0, 31, 2031), (s.V.week_count, s.V.month, s.V.age, s.V.year));
    }

    // age before the birthday -> grow-up messages
    [Theory]
    [InlineData(24, 1)]
    [InlineData(25, 0)]
    [InlineData(29, 1)]
    [InlineData(44, 1)]
    [InlineData(54, 1)]
    [InlineData(55, 0)]
    [InlineData(60, 0)]
    public void Turning_25_30_45_or_55_shows_one_grow_up_message(int age, int messages)
    {
        var s = Test_game.Open();
        (s.V.week_count, s.V.month, s.V.age) = (3, 11, age);

        // From week 3 of month 11 this one move carries through week, month and age, so 24 becomes
        // 25 here.
        s.date.Next_Move();
        for (int i = 0; i < 47; i++) s.date.Next_Move(); // the rest of the new year shows nothing more

        Assert.Equal(age + 1, s.V.age);
        Assert.Equal(messages, s.msg.Open_popups.Count());
        Assert.All(s.msg.Open_popups, p => Assert.Equal("[grow_up_msg]", p.msg_txt.Text));
    }

    [Fact]
    public void A_record_starting_from_zero_gets_age_18_and_year_2019()
    {
        var s = Test_game.Open();
        (s.V.age, s.V.year) = (0, 0);

        s.date.Start();

        Assert.Equal((18, 2019), (s.V.age, s.V.year));
    }
}
