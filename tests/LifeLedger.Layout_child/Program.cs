using LifeLedger.Layout_child;

// Usage: LifeLedger.Layout_child
// Opens one hidden-size window, lays out every panel of both screens at each checked size with worst-case values,
// prints one "FAIL ..." line per text out of its box and a last "checked N texts" line; exits 1 when any failed.
using var game = new Layout_game();
game.Run();
return game.Failures.Count > 0 ? 1 : 0;
