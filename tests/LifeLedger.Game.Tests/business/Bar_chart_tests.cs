/*
 * Checks what Bar_chart makes of a series of numbers: how a value is written, which values are
 * kept, when the data version moves and how far the value axis reaches.
 */
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Business;

public class Bar_chart_tests
{
    /// <summary>
    /// The minus is the sign U+2212, not a hyphen. long.MinValue is a case because its magnitude
    /// does not fit in a long, so plain negation would overflow.
    /// </summary>
    [Theory]
    [InlineData(1250L, "+1,250")]
    [InlineData(-300L, "\u2212300")]
    [InlineData(0L, "0")]
    [InlineData(long.MinValue, "\u22129,223,372,036,854,775,808")]
    public void A_value_is_written_with_its_sign(long value, string text) => Assert.Equal(text, Bar_chart.Signed(value));

    [Fact]
    public void The_chart_keeps_the_newest_values_and_redraws_only_when_they_change()
    {
        var chart = new Bar_chart("c", 24);
        // Thirty values from 100 to 3000 meet room for 24, so the first six drop out and index 0
        // holds 700.
        var results = Enumerable.Range(1, 30).Select(i => (long)i * 100).ToList();
        chart.Set(results);
        int version = chart.Data_version;

        Assert.Equal((24, 700L, 3000L), (chart.Count, chart[0], chart[23]));
        chart.Set(results.ToList());
        Assert.Equal(version, chart.Data_version);
        // This edits the list given to the first Set, so the chart notices the change only if it
        // compares with values of its own.
        results[^1] = -5000;
        chart.Set(results);
        Assert.NotEqual(version, chart.Data_version);
    }

    [Theory]
    [InlineData(new long[] { 100, 2500 })]
    [InlineData(new long[] { -100, -2500 })]
    [InlineData(new long[] { -700, 1800 })]
    [InlineData(new long[0])]
    public void The_value_axis_always_runs_through_zero_and_covers_every_bar(long[] values)
    {
        var chart = new Bar_chart("c", 24);
        chart.Set(values);
        var axis = chart.Y_axis;
        Assert.True(axis.Min <= 0 && axis.Max >= 0, $"{axis}");
        Assert.All(values, v => Assert.InRange(v, axis.Min, axis.Max));
    }
}
