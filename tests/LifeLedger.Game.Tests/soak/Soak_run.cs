using System.Globalization;

namespace LifeLedger.Game.Tests.Soak;

/// <summary>A soak run found the game out of order; the message says how to replay it.</summary>
public sealed class Soak_failure : Exception
{
    public Soak_failure(string message, Exception? inner = null) : base(message, inner)
    {
    }
}

/// <summary>
/// Plays a <see cref="Soak_player"/> and checks every invariant after every action. The save's round trip runs
/// after every turn and every <see cref="Round_trip_every"/>-th action in between; everything else after every
/// action. A failure names the seed, the action and the last actions, and <see cref="Replay"/> brings a run back to
/// any action.
/// </summary>
public sealed class Soak_run
{
    public const string Replay_variable = "LIFELEDGER_SOAK_REPLAY";

    public readonly Soak_player Player;
    public readonly Action_log Log = new();

    public Soak_run(int seed, int round_trip_every = 5)
    {
        Player = new Soak_player(seed, Opening_money_of(seed));
        Round_trip_every = round_trip_every;
    }

    public int Round_trip_every { get; }

    /// <summary>Even seeds start wealthy, odd seeds with the game's own opening cash; a seed alone names its run.</summary>
    public static long? Opening_money_of(int seed) => seed % 2 == 0 ? Wealthy_start : null;

    public const long Wealthy_start = 200_000_000;

    /// <summary>Actions played so far.</summary>
    public long Actions { get; private set; }

    /// <summary>Plays until <paramref name="done"/> says so or the actions run out; false when they ran out.</summary>
    public bool Play(long max_actions, Func<Soak_player, bool>? done = null)
    {
        for (long i = 0; i < max_actions; i++)
        {
            if (done?.Invoke(Player) == true) return true;
            Act();
        }
        return done?.Invoke(Player) ?? true;
    }

    /// <summary>A run of this seed brought to just after its <paramref name="actions"/>-th action, checked all the way.</summary>
    public static Soak_run Replay(int seed, long actions)
    {
        var run = new Soak_run(seed);
        run.Play(actions);
        return run;
    }

    private void Act()
    {
        Actions++;
        try
        {
            Player.Step();
        }
        catch (Exception e)
        {
            Log.Add(Actions, Player.Doing);
            throw Failure($"{Player.Doing} threw {e.GetType().Name}: {e.Message}", e);
        }
        Log.Add(Actions, Player.Doing);
        Check(round_trip: Player.Turn_ran || Actions % Round_trip_every == 0);
    }

    /// <summary>Checks the game as it stands after the last action; throws a <see cref="Soak_failure"/> naming what is wrong.</summary>
    public void Check(bool round_trip = true)
    {
        if (Player.Screen is not { } s) return;
        List<string> problems;
        try
        {
            problems = Player.Problems.Concat(Soak_checks.After_action(s)).ToList();
            if (Player.Turn_ran) problems.AddRange(Soak_checks.After_turn(s.V));
            if (round_trip) problems.AddRange(Save_round_trip.Differences(s.V));
        }
        catch (Exception e)
        {
            throw Failure($"checking after {Player.Doing} threw {e.GetType().Name}: {e.Message}", e);
        }
        if (problems.Count > 0) throw Failure(string.Join("\n", problems.Take(12)));
    }

    private Soak_failure Failure(string problem, Exception? inner = null)
    {
        var p = Player;
        var where = p.Screen is { } s ? $"age {s.V.age}, month {s.V.month}, week {s.V.week_count}, money {s.V.money}" : "on the title screen";
        var text = $"soak seed {p.Seed}, action {Actions} ({where}): {problem}\n"
                   + "last actions:\n  " + string.Join("\n  ", Log.Last()) + "\n"
                   + $"replay: {Replay_variable}={p.Seed.ToString(CultureInfo.InvariantCulture)}:{Actions.ToString(CultureInfo.InvariantCulture)} "
                   + "dotnet test tests/LifeLedger.Game.Tests --filter Soak_replay (or Soak_run.Replay(seed, action - 1) and one more Play(1) in a debugger)";
        return new Soak_failure(text, inner);
    }
}
