using System.Globalization;

namespace LifeLedger.Game.Core;

/// <summary>
/// The game's number texts, always with "en-US" conventions whatever the machine's language. The formats are
/// built here rather than taken from the machine's culture data, so every machine prints the same texts.
/// </summary>
public static class Number_text
{
    public static readonly NumberFormatInfo Format = Build();

    public static readonly CultureInfo Culture = Build_culture();

    /// <summary>"#,#": digits grouped in threes; 0 prints as nothing.</summary>
    public static string Grouped(long value) => value.ToString("#,#", Format);

    /// <summary>"#,#" for a label that may show 0: the literal "0" then, never an empty text.</summary>
    public static string Grouped_or_zero(long value) => value == 0 ? "0" : Grouped(value);

    /// <summary>"P": a chance as a percent with two decimals, for example "25.00%".</summary>
    public static string Percent(float value) => value.ToString("P", Format);

    /// <summary>"N": two decimals with grouping.</summary>
    public static string N2(float value) => value.ToString("N", Format);

    /// <summary>Plain digits ("D" or no format).</summary>
    public static string Plain(long value) => value.ToString(Format);

    /// <summary>
    /// The plain text of a float, as the status panel shows it: at most two decimals, since a week's change summed in
    /// float32 (0.1 - 0.15) would otherwise print its rounding error ("-0.049999997").
    /// </summary>
    public static string Plain(float value) => value.ToString("0.##", Format);

    private static NumberFormatInfo Build()
    {
        var f = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        f.NumberGroupSeparator = ",";
        f.NumberDecimalSeparator = ".";
        f.PercentGroupSeparator = ",";
        f.PercentDecimalSeparator = ".";
        f.PercentDecimalDigits = 2;
        f.PercentPositivePattern = 1; // 25.00%
        f.PercentNegativePattern = 1; // -25.00%
        f.NegativeSign = "-";
        return NumberFormatInfo.ReadOnly(f);
    }

    private static CultureInfo Build_culture()
    {
        var c = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        c.NumberFormat = (NumberFormatInfo)Format.Clone();
        return CultureInfo.ReadOnly(c);
    }

    /// <summary>Makes "en-US" number conventions the current culture of this thread.</summary>
    public static void Use_on_this_thread()
    {
        CultureInfo.CurrentCulture = Culture;
    }
}
