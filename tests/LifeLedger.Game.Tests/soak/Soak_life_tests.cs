namespace LifeLedger.Game.Tests.Soak;

/// <summary>
/// Whole seeded lives from the title screen to the age limit and back, every invariant checked after every action.
/// The lives are spread over several classes so the test runner plays them side by side.
/// </summary>
public abstract class Soak_lives
{
    /// <summary>A life of 2256 weeks takes some 90,000 actions, debts, adverts and the week's event pop-ups included.</summary>
    public const long Max_actions_per_life = 400_000;

    protected static void Live_to_the_age_limit(int seed)
    {
        var run = new Soak_run(seed);
        var p = run.Player;
        bool ended = run.Play(Max_actions_per_life, player => player.Lives_at_limit > 0 && player.Screen is null);
        Assert.True(ended, $"seed {seed}: no life reached the age limit and the title screen in {run.Actions} actions " +
                           $"({p.Turns} weeks, {p.Games_started} games, {p.Games_given_up} given up)");
        // Every tile of the main menu that the game offers was played, so a panel added later is played too.
        Assert.NotEmpty(p.Offered_menu_tiles);
        Assert.All(p.Offered_menu_tiles, tile => Assert.Contains(tile, p.Operated));
    }
}

public class Soak_lives_1 : Soak_lives
{
    [Theory, InlineData(1), InlineData(11)]
    public void A_seeded_life_reaches_the_age_limit(int seed) => Live_to_the_age_limit(seed);
}

public class Soak_lives_2 : Soak_lives
{
    [Theory, InlineData(2), InlineData(12)]
    public void A_seeded_life_reaches_the_age_limit(int seed) => Live_to_the_age_limit(seed);
}

public class Soak_lives_3 : Soak_lives
{
    [Theory, InlineData(3), InlineData(13)]
    public void A_seeded_life_reaches_the_age_limit(int seed) => Live_to_the_age_limit(seed);
}

public class Soak_lives_4 : Soak_lives
{
    [Theory, InlineData(4), InlineData(14)]
    public void A_seeded_life_reaches_the_age_limit(int seed) => Live_to_the_age_limit(seed);
}

public class Soak_lives_5 : Soak_lives
{
    [Theory, InlineData(5), InlineData(15)]
    public void A_seeded_life_reaches_the_age_limit(int seed) => Live_to_the_age_limit(seed);
}

public class Soak_lives_6 : Soak_lives
{
    [Theory, InlineData(6), InlineData(16)]
    public void A_seeded_life_reaches_the_age_limit(int seed) => Live_to_the_age_limit(seed);
}

public class Soak_lives_7 : Soak_lives
{
    [Theory, InlineData(7), InlineData(17)]
    public void A_seeded_life_reaches_the_age_limit(int seed) => Live_to_the_age_limit(seed);
}

public class Soak_lives_8 : Soak_lives
{
    [Theory, InlineData(8), InlineData(18)]
    public void A_seeded_life_reaches_the_age_limit(int seed) => Live_to_the_age_limit(seed);
}

public class Soak_lives_9 : Soak_lives
{
    [Theory, InlineData(9), InlineData(19)]
    public void A_seeded_life_reaches_the_age_limit(int seed) => Live_to_the_age_limit(seed);
}

public class Soak_lives_10 : Soak_lives
{
    [Theory, InlineData(10), InlineData(20)]
    public void A_seeded_life_reaches_the_age_limit(int seed) => Live_to_the_age_limit(seed);
}

/// <summary>The long runs a developer starts by hand, and the replay of a failure.</summary>
public class Soak_command_tests(Xunit.Abstractions.ITestOutputHelper output)
{
    public const string Actions_variable = "LIFELEDGER_SOAK_ACTIONS";
    public const string Seed_variable = "LIFELEDGER_SOAK_SEED";

    /// <summary>
    /// <c>LIFELEDGER_SOAK_ACTIONS=1000000 dotnet test tests/LifeLedger.Game.Tests --filter Soak_long_run
    /// --logger "console;verbosity=detailed"</c> (the logger shows the run's figures).
    /// </summary>
    [SkippableFact]
    public void Soak_long_run()
    {
        var actions = Environment.GetEnvironmentVariable(Actions_variable);
        Skip.If(string.IsNullOrEmpty(actions), $"set {Actions_variable} to the number of actions to play");
        var seed = int.TryParse(Environment.GetEnvironmentVariable(Seed_variable), out var s) ? s : 1;
        var run = new Soak_run(seed);
        run.Play(long.Parse(actions, System.Globalization.CultureInfo.InvariantCulture));
        var p = run.Player;
        output.WriteLine($"soak seed {seed}: {run.Actions} actions, {p.Turns} weeks, {p.Games_started} games, " +
                          $"{p.Lives_at_limit} to the age limit, {p.Games_given_up} given up, {p.Screens_opened} screens opened");
    }

    /// <summary><c>LIFELEDGER_SOAK_REPLAY=SEED:ACTION dotnet test tests/LifeLedger.Game.Tests --filter Soak_replay</c>.</summary>
    [SkippableFact]
    public void Soak_replay()
    {
        var replay = Environment.GetEnvironmentVariable(Soak_run.Replay_variable);
        Skip.If(string.IsNullOrEmpty(replay), $"set {Soak_run.Replay_variable} to SEED:ACTION from a soak failure");
        var parts = replay.Split(':');
        Soak_run.Replay(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }
}
