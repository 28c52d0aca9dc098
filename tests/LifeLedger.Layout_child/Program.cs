using LifeLedger.Layout_child;

// Usage: LifeLedger.Layout_child [--ui-scale PERCENT]
// Opens one hidden-size window, lays out every panel of both screens at each checked size with worst-case values,
// prints one "FAIL ..." line per text out of its box and a last "checked N texts" line; exits 1 when any failed.
// With --ui-scale the sizes are those the interface scale changes, laid out at that scale.
int? scale = args is ["--ui-scale", var percent] ? int.Parse(percent, System.Globalization.CultureInfo.InvariantCulture) : null;
using var game = new Layout_game(scale);
game.Run();
return game.Failures.Count > 0 ? 1 : 0;
