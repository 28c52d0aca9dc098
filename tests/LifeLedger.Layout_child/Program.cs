using LifeLedger.Layout_child;

// Usage: LifeLedger.Layout_child [LANGUAGE] [--ui-scale PERCENT]
// LANGUAGE is an index into the language list (the preference "lang"), 0 (English) when left out.
// Opens one hidden-size window, lays out every panel of both screens at each checked size with worst-case values,
// prints one "FAIL ..." line per text out of its box and a last "checked N texts" line; exits 1 when any failed.
// With --ui-scale the sizes are those the interface scale changes, laid out at that scale.
var invariant = System.Globalization.CultureInfo.InvariantCulture;
int language = 0;
int? scale = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--ui-scale" && i + 1 < args.Length) scale = int.Parse(args[++i], invariant);
    else language = int.Parse(args[i], invariant);
}
using var game = new Layout_game(language, scale);
game.Run();
return game.Failures.Count > 0 ? 1 : 0;
