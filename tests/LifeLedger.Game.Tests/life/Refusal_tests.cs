using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Life;

public class Refusal_tests
{
    private static void Five_free_hours(Gameplay_screen s)
    {
        var v = s.V;
        (v.job_position, v.work_hrs, v.is_education, v.sleep_time, v.is_gym, v.is_jogging) = (1, 40, true, 3, true, true);
        s.activ.Free_Time_calc();
    }

    private const string Money = " [money_short_txt]", Hours = " [time_short_txt]";

    // what the player tries, how the game stands first, the one pop-up expected, and what it adds when the
    // language has the words for the amount missing
    public static TheoryData<string, Action<Gameplay_screen>, Action<Gameplay_screen>, string, string> Refusals => new()
    {
        { "social media with 5 free hours", Five_free_hours, g => g.activ.Social(), "[no_time_msg]", Hours + "2" },
        { "the party button with 3 free hours", g => { Five_free_hours(g); g.V.work_hrs = 42; g.activ.Free_Time_calc(); },
            g => g.Layout.Life.party.switch_btn.Click(), "[no_time_msg]", Hours + "1" },
        { "a day off with 14 hours left", g => g.V.time_ = 14, g => g.Layout.Life.day_off_btn.Click(), "[no_time_msg]", Hours + "1" },
        { "a second vacation", g => { g.V.money = 9000; g.activ.Vacation(); g.msg.Close_topmost(); }, g => g.activ.Vacation(), "[vac_all_conf]", "" },
        { "a vacation one short of its price", g => g.V.money = 1499, g => g.activ.Vacation(), "[no_money_msg]", Money + "1" },
        { "a vacation from the villa one short", g => { g.V.house = 3; g.V.money = 9999; }, g => g.Layout.Life.vacation_confirm_btn.Click(), "[no_money_msg]", Money + "1" },
        { "a vacation in debt", g => g.V.money = -5, g => g.activ.Vacation(), "[no_money_msg]", Money + "1,505" },
        { "the magic pill with 1 diamond", g => g.V.diamonds = 1, g => g.Layout.Life.magic_pill_contin_btn.Click(), "No_diamonds", "" },
        { "house 1 one short", g => g.V.money = 244999, g => g.Layout.Life.house_rows[0].buy_btn.Click(), "[no_money_msg]", Money + "1" },
        { "house 4 one short", g => g.V.money = 44999999, g => g.spend.Buy_house(4), "[no_money_msg]", Money + "1" },
        { "car 1 one short", g => g.V.money = 1999, g => g.Layout.Life.car_rows[0].buy_btn.Click(), "[no_money_msg]", Money + "1" },
        { "car 5 one short", g => g.V.money = 449999, g => g.spend.Buy_Car(5), "[no_money_msg]", Money + "1" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_shows_exactly_one_pop_up_and_changes_nothing(string what, Action<Gameplay_screen> given,
        Action<Gameplay_screen> act, string popup, string _)
    {
        var s = Life_game.Open();
        given(s);
        var before = Life_game.Snapshot(s);
        Assert.Empty(Life_game.Popups(s));

        act(s);

        Assert.True(before == Life_game.Snapshot(s), what + " changed the record");
        Assert.Equal(new List<string> { popup }, Life_game.Popups(s));
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_names_the_money_or_hours_missing_when_the_language_has_the_words(string what,
        Action<Gameplay_screen> given, Action<Gameplay_screen> act, string popup, string missing)
    {
        var keys = Life_game.Keys.Append("money_short_txt").Append("time_short_txt").ToArray();
        var s = Gameplay_screen.Open(PlatformServices.InMemory(random: new ScriptedRandomSource { WhenEmpty = 1f },
            texts: Test_game.Bracket_texts(keys)));
        given(s);
        var before = Life_game.Snapshot(s);

        act(s);

        Assert.True(before == Life_game.Snapshot(s), what + " changed the record");
        Assert.Equal(new List<string> { popup + missing }, Life_game.Popups(s));
    }

    // each call with an argument or a state that no control offers
    public static TheoryData<string, Action<Gameplay_screen>> Harmless_calls => new()
    {
        { "sleep option -1", g => g.activ.Set_Sleep(-1) },
        { "sleep option 4", g => g.activ.Set_Sleep(4) },
        { "food level -1", g => g.spend.Food_set(-1) },
        { "food level 4", g => g.spend.Food_set(4) },
        { "maids 2", g => g.spend.Set_Maids(2) },
        { "insurance -1", g => g.spend.Set_Health(-1) },
        { "house 0", g => g.spend.Buy_house(0) },
        { "house 5", g => g.spend.Buy_house(5) },
        { "car 0", g => g.spend.Buy_Car(0) },
        { "car 6", g => g.spend.Buy_Car(6) },
        { "selling no house", g => g.spend.Sell_House() },
        { "selling no car", g => g.spend.Sell_car() },
        { "the sale pop-ups with nothing owned", g => { g.sell_car_msg.Show(); g.sell_house_msg.Show(); } },
        { "a food option past the list", g => g.Layout.Life.food_drop.Pick(7) },
        { "a sleep option past the list", g => g.Layout.Life.sleep_sel.Pick(-2) },
    };

    [Theory]
    [MemberData(nameof(Harmless_calls))]
    public void Arguments_outside_the_ranges_change_nothing(string what, Action<Gameplay_screen> call)
    {
        var s = Life_game.Open();
        s.V.money = 1000000000;
        var before = Life_game.Snapshot(s);

        call(s);

        Assert.True(before == Life_game.Snapshot(s), what + " changed the record");
        Assert.InRange(s.V.sleep_time, 0, 3);
        Assert.InRange(s.V.food_set, 0, 3);
        Assert.InRange(s.V.house, 0, 4);
        Assert.InRange(s.V.car, 0, 5);
        Assert.Empty(Life_game.Popups(s));
        Assert.False(s.Layout.Life.Sell_car_table.Visible || s.Layout.Life.Sell_house_table.Visible);
    }

    [Fact]
    public void Buying_over_an_owned_house_or_car_keeps_it_and_the_money()
    {
        var s = Life_game.Open();
        (s.V.house, s.V.car, s.V.money) = (1, 2, 1000000000);
        var before = Life_game.Snapshot(s);

        s.spend.Buy_house(2);
        s.spend.Buy_Car(1);

        Assert.Equal(before, Life_game.Snapshot(s));
    }
}
