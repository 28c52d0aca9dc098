using LifeLedger.Layout_child;

// Usage: LifeLedger.Layout_child [LANGUAGE]
// LANGUAGE is an index into the language list (the preference "lang"), 0 (English) when left out.
// Opens one hidden-size window, lays out every panel of both screens at each checked size with worst-case values,
// prints one "FAIL ..." line per text out of its box and a last "checked N texts" line; exits 1 when any failed.
int language = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 0;
using var game = new Layout_game(language);
game.Run();
return game.Failures.Count > 0 ? 1 : 0;
