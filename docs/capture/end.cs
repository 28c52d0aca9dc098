#:project ../../src/LifeLedger.Game/LifeLedger.Game.csproj
// The saved game the end-table picture continues: a new life of the given seed started at 64, given the money a
// late start lacks, in which the best house and the best car are bought and health insurance taken by pressing the
// game's own controls as a player would, then saved by the game's own saver, so the file always has the current
// format. A purchase that does not happen stops it with exit code 1 instead of saving a different story.
//
//   dotnet run docs/capture/end.cs -- DATA_DIR SEED
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui.Controls;

if (args.Length != 2 || !int.TryParse(args[1], out var seed))
{
    Console.Error.WriteLine("usage: dotnet run docs/capture/end.cs -- DATA_DIR SEED");
    return 2;
}
var folder = new MemoryDataFolder();
var s = Gameplay_screen.Open(PlatformServices.InMemory(seed) with { DataFolder = folder, Start_age = 64 });
var l = s.Layout.Life;

void Press(Button button)
{
    if (!button.Click()) throw new InvalidOperationException($"{button.Name} is not on show");
    // A purchase is told in a pop-up; it is read and closed, as a player does.
    while (s.msg.Newest_popup() != null) s.msg.Close_topmost();
}

s.V.money = 60_000_000;
Press(s.Layout.icn_spendings);
l.healthcare_drop.Pick(1);
Press(l.buy_house_btn);
Press(s.Layout.Root.Find<Button>("house_4_buy_btn")!);
Press(l.buy_car_btn);
Press(s.Layout.Root.Find<Button>("car_5_buy_btn")!);
if ((s.V.house, s.V.car, s.V.is_healthcare) != (4, 5, true))
{
    Console.Error.WriteLine($"end.cs: house {s.V.house}, car {s.V.car}, insured {s.V.is_healthcare}: a purchase was refused");
    return 1;
}
s.save.Save();
Directory.CreateDirectory(args[0]);
File.WriteAllText(Path.Combine(args[0], Saver.File_name), folder.ReadAllText(Saver.File_name));
return 0;
