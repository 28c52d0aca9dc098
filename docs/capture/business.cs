#:project ../../src/LifeLedger.Game/LifeLedger.Game.csproj
// The saved game the business picture continues: a new game of the given seed, given the money a new game lacks
// (5,000 opens no business), in which a restaurant is opened and run for some weeks by pressing the game's own
// controls as a player would, then saved by the game's own saver, so the file always has the current format.
// Any press the game refuses (a pop-up instead) stops it with exit code 1 instead of saving a different story.
//
//   dotnet run docs/capture/business.cs -- DATA_DIR SEED
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui.Controls;

if (args.Length != 2 || !int.TryParse(args[1], out var seed))
{
    Console.Error.WriteLine("usage: dotnet run docs/capture/business.cs -- DATA_DIR SEED");
    return 2;
}
var folder = new MemoryDataFolder();
var s = Gameplay_screen.Open(PlatformServices.InMemory(seed) with { DataFolder = folder });
var b = s.Layout.Business;
var r = b.Rest;

void Press(Button button)
{
    if (!button.Click()) throw new InvalidOperationException($"{button.Name} is not on show");
    if (s.msg.Newest_popup() is { } popup)
        throw new InvalidOperationException($"{button.Name}: the game said \"{popup.msg_txt.Text}\"");
}

s.V.money = 2_000_000;
Press(s.Layout.icn_business);
Press(b.bus_choose_btn);
Press(b.open_rest_btn);
Press(r.Acc.put_money_btn);
r.Acc.input_field.Edit("300000");
Press(r.Acc.input_btn);
// The best chef, four waitresses and the finest interior: the guests are as happy as they can be at low prices.
Press(r.staff_btn);
r.barmen_qual_set.Pick(3);
for (int i = 0; i < 3; i++) Press(r.increase_waitr_btn);
Press(r.staff_close_btn);
for (int i = 0; i < 3; i++)
{
    Press(r.interior_btn);
    Press(r.int_accept_btn);
}
// TV campaigns, as many as the week's hours allow, until the restaurant is as renowned as it gets; low prices
// while the regular clients grow, then the premium prices.
for (int week = 0; week < 14; week++)
{
    while (s.V.rest_renown < 1f && s.V.time_ >= 15)
    {
        Press(r.adv_btn);
        Press(r.campaign_buy[2]);
        Press(r.adv_close_btn);
    }
    if (week == 10) r.nazenka_drop.Pick(3);
    s.Next_turn();
    while (s.msg.Newest_popup() != null) s.msg.Close_topmost();
}
Press(r.close_btn);
s.save.Save();
Directory.CreateDirectory(args[0]);
File.WriteAllText(Path.Combine(args[0], Saver.File_name), folder.ReadAllText(Saver.File_name));
return 0;
