using BenchmarkDotNet.Attributes;
using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Bench;

/// <summary>
/// Saving and loading a game some months in (a year of prices, lots, properties, stakes, revenues: about 800 list
/// entries) through the desktop's real data folder in a temporary folder on disk, flushes to the disk included.
/// </summary>
[MemoryDiagnoser]
public class Save_benchmarks
{
    private string folder = "";
    private PlatformServices services = null!;
    private Gameplay_screen screen = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "lifeledger-bench-" + Guid.NewGuid().ToString("N"));
        services = PlatformServices.InMemory(seed: 3) with { DataFolder = new DiskDataFolder(folder) };
        screen = Gameplay_screen.Open(services);
        Mid_game(screen.V);
        screen.save.Save();
        screen.save.Save();
        var size = services.DataFolder.Size(Saver.File_name);
        if (Save_elements.Insane_values(screen.V).Any()) throw new InvalidOperationException("the benchmarked game holds values no rule makes; its save would load as damaged");
        Console.WriteLine($"// Save file of the benchmarked game: {size} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>One save: the document, the copies, the flushed temporary, the two renames and the folder flush.</summary>
    [Benchmark]
    public void Save() => screen.save.Save();

    /// <summary>Loading the file into a new record (the record's creation included), as continuing a game does.</summary>
    [Benchmark]
    public Load_outcome XmlLoad()
    {
        var saver = new Saver(services.Preferences, services.DataFolder, services.Log);
        var v = new Variables(services.Preferences, saver);
        return new Loader(v, saver, services.Preferences, services.DataFolder, services.Log).XmlLoad();
    }

    private static void Mid_game(Variables v)
    {
        void Fill<T>(List<T> list, int count, Func<int, T> value)
        {
            for (var i = 0; i < count; i++) list.Add(value(i));
        }
        foreach (var prices in new[] { v.btc_prices, v.cotton_prices, v.barley_prices, v.oil_prices, v.steel_prices, v.gold_prices, v.sugar_prices, v.aiti_prices, v.logist_prices, v.prod_prices, v.fin_prices })
            Fill(prices, 24, i => 100f + i * 1.37f);   // a history keeps 24 weeks
        foreach (var (price, count) in new[] { (v.btc_av_price, v.btc_av_count), (v.cotton_av_price, v.cotton_av_count), (v.Gold_av_price, v.Gold_av_count), (v.oil_av_price, v.oil_av_count), (v.it1_av_price, v.it1_av_count), (v.finance_av_price, v.finance_av_count) })
        {
            Fill(price, 6, i => 200.5f + i);
            Fill(count, 6, i => 10L * (i + 1));
        }
        Fill(v.estate_assets_names, 6, i => $"Flat {i}");
        foreach (var list in new[] { v.estate_assets_rates, v.estate_assets_values, v.estate_bought_prices }) Fill(list, 6, i => 150_000L + i * 1_000);
        Fill(v.basic_estate_value, 5, i => 150_000L + i * 1_000);   // one price per kind of property
        Fill(v.bus_types, 5, i => i % 4);
        Fill(v.bus_sizes, 5, i => i % 3);
        Fill(v.bus_names, 5, i => $"Business {i}");
        Fill(v.bus_size_names, 5, i => "small");
        foreach (var list in new[] { v.bus_sale_price, v.bus_base_price, v.bus_invested }) Fill(list, 5, i => 2_000_000L + i);
        foreach (var list in new[] { v.bus_rev_max, v.bus_man_lev, v.risk_bonuses }) Fill(list, 5, i => 0.1f * (i + 1));
        Fill(v.bus_n, 5, i => i);
        Fill(v.bus_growth, 5, i => i % 2 == 0);
        foreach (var list in new[] { v.Bar_rev_hist, v.Rest_rev_hist, v.Oil_rev_record }) Fill(list, 24, i => 5_000L * i - 20_000);
        Fill(v.Abs_counter, 10, i => 96 - i);
        Fill(v.abs_oil_counter, 10, i => 96 - 0.5f * i);
        (v.money, v.btc, v.btc_price, v.age, v.month) = (2_500_000, 3, 9_100.25f, 23, 7);
    }
}
