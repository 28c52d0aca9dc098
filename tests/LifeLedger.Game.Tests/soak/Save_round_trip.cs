using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Tests.Persistence;

namespace LifeLedger.Game.Tests.Soak;

/// <summary>
/// Writes the record through the real save writer's document, reads that text through the real loader into a fresh
/// record, and names every saved value that did not come back as it was written.
/// </summary>
public static class Save_round_trip
{
    public static IEnumerable<string> Differences(Variables v)
    {
        var xml = Saver.Document(v, prefs: null);
        var loaded = Save_bench.Loading(xml);
        foreach (var lost in loaded.Loader.Lost_values) yield return $"{lost} was lost on loading";
        foreach (var e in Save_elements.All)
        {
            if (!e.Read_back) continue;
            if (e.Is_list)
            {
                var written = e.Item_texts(v).ToList();
                var read = e.Item_texts(loaded.V).ToList();
                if (!written.SequenceEqual(read))
                    yield return $"{e.Name}: wrote [{Short(written)}], read [{Short(read)}]";
            }
            else if (e.Text(v) != e.Text(loaded.V))
            {
                yield return $"{e.Name}: wrote {e.Text(v)}, read {e.Text(loaded.V)}";
            }
        }
    }

    private static string Short(List<string> items) =>
        string.Join(",", items.Take(6)) + (items.Count > 6 ? $",… ({items.Count} items)" : "");
}
