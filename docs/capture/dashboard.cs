#:project ../../src/LifeLedger.Game/LifeLedger.Game.csproj
// The saved game the dashboard picture continues: a new game of the given seed, given an inheritance in its first
// week, in which an apartment is bought and money lent to the bank through the game's own panels, then played for
// eighty weeks; saved by the game's own saver with the history the weeks wrote beside it, so both files always
// have the current format. A press the game refuses (a pop-up instead) stops it with exit code 1.
//
//   dotnet run docs/capture/dashboard.cs -- DATA_DIR SEED
using LifeLedger.Game.Core;
using LifeLedger.Game.Lifetime;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui.Controls;

if (args.Length != 2 || !int.TryParse(args[1], out var seed))
{
    Console.Error.WriteLine("usage: dotnet run docs/capture/dashboard.cs -- DATA_DIR SEED");
    return 2;
}
var folder = new MemoryDataFolder();
var s = Gameplay_screen.Open(PlatformServices.InMemory(seed) with { DataFolder = folder });
var l = s.Layout;

void Press(Button button)
{
    if (!button.Click()) throw new InvalidOperationException($"{button.Name} is not on show");
}

void Read()
{
    while (s.msg.Newest_popup() is { } popup) popup.close_btn.Click();
}

s.V.money = 2_500_000;
// A good diet and some sport keep the player well enough to live the weeks rather than lose them.
Press(l.icn_spendings);
l.Life.food_drop.Pick(2);
Press(l.Life.spend_close_btn);
Press(l.icn_estate);
Press(l.Estate.look_offers_btn);
l.Estate.estate_size_drop.Pick(1);
Press(l.Estate.search_btn);
Press(l.Estate.buy_btn);
Read();
while (s.Close_topmost()) { }
Press(l.icn_banking);
Press(l.Bank.give_loan_btn);
l.Bank.Lend_table.input.Edit("150000");
Press(l.Bank.Lend_table.main_btn);
Read();
while (s.Close_topmost()) { }
for (int week = 0; week < 80; week++)
{
    s.Next_turn();
    s.Update();
    Read();
    if (s.V.money < 0) throw new InvalidOperationException($"bankrupt in week {week}");
}
s.save.Save();
Directory.CreateDirectory(args[0]);
foreach (var name in new[] { Saver.File_name, History_file.File_name })
    File.WriteAllText(Path.Combine(args[0], name), folder.ReadAllText(name));
Console.WriteLine($"{s.history.Weeks.Count} weeks, {s.history.Entries.Count} journal entries, net worth {s.history.Weeks[^1].Net_worth}");
return 0;
