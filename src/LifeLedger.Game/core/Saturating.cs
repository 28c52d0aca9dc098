namespace LifeLedger.Game.Core;

/// <summary>
/// Sums of money and counts that stop at the type's limit instead of wrapping round: a sale added to money near
/// the int64 limit must never turn a fortune into a debt.
/// </summary>
public static class Saturating
{
    public static long Add(long a, long b)
    {
        var sum = unchecked(a + b);
        // Overflow happened exactly when both operands share a sign that the sum does not.
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }

    public static long Subtract(long a, long b)
    {
        var difference = unchecked(a - b);
        if (((a ^ b) & (a ^ difference)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return difference;
    }

    /// <summary>
    /// A float32 figure truncated toward zero to whole money: beyond the range of a long it stops at the limit
    /// (a plain cast would give an undefined value), and NaN counts as 0.
    /// </summary>
    public static long Truncate(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= 9.2233715E18f) return long.MaxValue;
        if (value <= -9.2233715E18f) return long.MinValue;
        return (long)value;
    }

    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
