using System.Security.Cryptography;
using System.Text;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;

namespace LifeLedger.Game.Persistence;

/// <summary>
/// Remembers that the diamonds of a finished game were granted, so that they are granted once: not again when the
/// end table shows a second time, nor when the game is reopened from its save at the age limit (a crash or a closed
/// window between the grant and the menu). The game is known by a fingerprint of its calendar and its eleven price
/// histories: a continued game carries them unchanged (the screen's opening steps recompute other fields, never
/// these), and two lives never share their weekly prices.
/// </summary>
public static class End_grant
{
    private static readonly HashSet<string> Fingerprinted = new(StringComparer.Ordinal)
    {
        "age", "year", "month", "week_count",
        "btc_prices", "cotton_prices", "barley_prices", "oil_prices", "steel_prices", "gold_prices", "sugar_prices",
        "aiti_prices", "logist_prices", "prod_prices", "fin_prices",
    };

    public static string Fingerprint(Variables v)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var e in Save_elements.All)
        {
            if (!Fingerprinted.Contains(e.Name)) continue;
            Append(hash, e.Name);
            if (e.Is_list)
                foreach (var item in e.Item_texts(v)) Append(hash, item);
            else Append(hash, e.Text(v));
        }
        return Convert.ToHexString(hash.GetHashAndReset(), 0, 16);
    }

    /// <summary>Each text ends with a separator no value holds, so two lists can never run into each other.</summary>
    private static void Append(IncrementalHash hash, string text)
    {
        hash.AppendData(Encoding.UTF8.GetBytes(text));
        hash.AppendData("\n"u8);
    }

    public static bool Is_granted(IPreferenceStore prefs, string fingerprint) =>
        prefs.HasKey(Pref_keys.end_grant) && prefs.GetString(Pref_keys.end_grant) == fingerprint;

    /// <summary>
    /// Grants <paramref name="diamonds"/> for the game of <paramref name="fingerprint"/>, unless they were granted
    /// already. The mark and the new count are written first, together, and are on the disk before the save that
    /// carries the count is started: whatever moment a crash picks, the next opening finds either both (and grants
    /// nothing) or neither (and grants once). Returns once that save is on the disk too. False when nothing was
    /// granted.
    /// </summary>
    public static bool Grant(Variables v, IPreferenceStore prefs, Saver save, string fingerprint, int diamonds)
    {
        if (Is_granted(prefs, fingerprint)) return false;
        using (prefs.Batch())
        {
            prefs.SetString(Pref_keys.end_grant, fingerprint);
            prefs.SetInt(Pref_keys.diamonds, (int)Math.Clamp((long)v.diamonds + diamonds, int.MinValue, int.MaxValue));
        }
        save.Wait();
        v.Increase_diamonds(diamonds);
        // Once, at the end of a life: the save holding the new count is on the disk before the table shows.
        save.Wait();
        return true;
    }
}
