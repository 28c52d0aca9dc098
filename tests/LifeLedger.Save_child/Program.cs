using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Save_child;

// Usage: LifeLedger.Save_child DATA_DIR CONFIG_DIR
// Continues the game saved there (or starts one), then saves numbered states for ever, printing
// "start N" once the state N is loaded and "saved N" after each save returns.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: LifeLedger.Save_child DATA_DIR CONFIG_DIR");
    return 2;
}
var screen = Gameplay_screen.Open(Save_states.Services(args[0], args[1]));
var n = screen.V.rate_count;
Console.WriteLine($"start {n}");
while (true)
{
    n++;
    Save_states.Apply(screen.V, n);
    screen.save.Save();
    if (screen.save.Failing) return 3;
    Console.WriteLine($"saved {n}");
}
