using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Bench;

/// <summary>
/// Saving and loading a game some months in (a year of prices, lots, properties, stakes, revenues: about 800 list
/// entries) through the desktop's real data folder and preference file in a temporary folder on disk, written by
/// the desktop's writer thread, flushes to the disk included.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class Save_benchmarks : Game_on_disk
{

    /// <summary>
    /// What the player waits for: the next-turn press with its save handed to the writer thread (the document and
    /// the preference copies built), then one frame 2.5 s later. The disk is written meanwhile on the writer's thread.
    /// </summary>
    [Benchmark]
    public void Turn_with_save() => Turn();

    /// <summary>Loading the file into a new record (the record's creation included), as continuing a game does.</summary>
    [Benchmark]
    public Load_outcome XmlLoad()
    {
        var saver = new Saver(services.Preferences, services.DataFolder, services.Log);
        var v = new Variables(services.Preferences, saver);
        return new Loader(v, saver, services.Preferences, services.DataFolder, services.Log).XmlLoad();
    }
}

/// <summary>
/// The durable write itself, one write per measurement so the median and the 99th percentile are those of single
/// writes: a save handed over and waited for, the save file (flushed temporary, two renames, folder flush) and then
/// the preference file and its copy.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(P99_config))]
[SimpleJob(launchCount: 1, warmupCount: 20, iterationCount: 300, invocationCount: 1)]
public class Durable_write_benchmarks : Game_on_disk
{
    [Benchmark]
    public void Save_written_to_disk()
    {
        screen.save.Save();
        screen.save.Wait();
    }
}

/// <summary>
/// The desktop's own files in a temporary folder: its data folder for the save and its preference file, both written
/// durably by the writer given (the desktop's writer thread); the rest as a headless host has it.
/// </summary>
public static class Disk_platform
{
    public static string New_folder() => Path.Combine(Path.GetTempPath(), "lifeledger-bench-" + Guid.NewGuid().ToString("N"));

    public static PlatformServices Services(string folder, Background_writer writer, int seed)
    {
        var log = new MemoryDebugLog();
        var prefs = new JsonPreferenceStore(Path.Combine(folder, "config"), log, writer);
        return PlatformServices.InMemory(seed: seed) with
        {
            Preferences = prefs, DataFolder = new DiskDataFolder(Path.Combine(folder, "data")), Writer = writer, Log = log,
        };
    }
}

/// <summary>A game some months in on the desktop's real data folder and preference file in a temporary folder.</summary>
public abstract class Game_on_disk
{
    private string folder = "";
    private Background_writer writer = null!;
    protected PlatformServices services = null!;
    protected Gameplay_screen screen = null!;
    protected ManualClock clock = null!;

    /// <summary>
    /// The next-turn press with its save handed to the writer thread, then one frame 2.5 s later; the same week of
    /// a working life every time: never bankrupt, never at the end of the game.
    /// </summary>
    protected void Turn()
    {
        (screen.V.money, screen.V.age) = (5000, 23);
        screen.Scene.NextMove();
        clock.Advance(2.5);
        screen.Update();
        while (screen.msg.Close_topmost()) { }
    }

    [GlobalSetup]
    public void Setup()
    {
        folder = Disk_platform.New_folder();
        writer = new Background_writer();
        services = Adjusted(Disk_platform.Services(folder, writer, seed: 3));
        clock = (ManualClock)services.Clock;
        screen = Gameplay_screen.Open(services);
        Mid_game(screen.V);
        screen.save.Save();
        screen.save.Save();
        screen.save.Wait();
        var size = services.DataFolder.Size(Saver.File_name);
        if (Save_elements.Insane_values(screen.V).ToList() is { Count: > 0 } insane)
            throw new InvalidOperationException("the benchmarked game holds values no rule makes, so its save would load as damaged: " + string.Join(", ", insane));
        Console.WriteLine($"// Save file of the benchmarked game: {size} bytes");
    }

    /// <summary>The services the game runs on, changed by a benchmark that needs them otherwise.</summary>
    protected virtual PlatformServices Adjusted(PlatformServices services) => services;

    [GlobalCleanup]
    public void Cleanup()
    {
        writer.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static void Mid_game(Variables v)
    {
        void Fill<T>(List<T> list, int count, Func<int, T> value)
        {
            for (var i = 0; i < count; i++) list.Add(value(i));
        }
        foreach (var prices in new[] { v.btc_prices, v.cotton_prices, v.barley_prices, v.oil_prices, v.steel_prices, v.gold_prices, v.sugar_prices, v.aiti_prices, v.logist_prices, v.prod_prices, v.fin_prices })
        {
            prices.Clear();   // the opening already wrote its 24 weeks; a history keeps 24
            Fill(prices, 24, i => 100f + i * 1.37f);
        }
        foreach (var (price, count) in new[] { (v.btc_av_price, v.btc_av_count), (v.cotton_av_price, v.cotton_av_count), (v.Gold_av_price, v.Gold_av_count), (v.oil_av_price, v.oil_av_count), (v.it1_av_price, v.it1_av_count), (v.finance_av_price, v.finance_av_count) })
        {
            Fill(price, 6, i => 200.5f + i);
            Fill(count, 6, i => 10L * (i + 1));
        }
        Fill(v.estate_assets_names, 6, i => $"Flat {i}");
        foreach (var list in new[] { v.estate_assets_rates, v.estate_assets_values, v.estate_bought_prices }) Fill(list, 6, i => 150_000L + i * 1_000);
        v.basic_estate_value.Clear();   // a new game already holds the market's prices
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

/// <summary>Adds the 99th percentile of the measurements, for the writes whose slow tail matters.</summary>
public sealed class P99_config : ManualConfig
{
    public P99_config() => AddColumn(new P99_column());

    private sealed class P99_column : IColumn
    {
        public string Id => "P99";
        public string ColumnName => "P99";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Statistics;
        public int PriorityInCategory => 10;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Time;
        public string Legend => "99th percentile of all measurements";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var statistics = summary[benchmarkCase]?.ResultStatistics;
            return statistics is null ? "NA" : (statistics.Percentiles.Percentile(99) / 1000.0).ToString("N1", CultureInfo.InvariantCulture) + " us";
        }

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public bool IsAvailable(Summary summary) => true;
    }
}
