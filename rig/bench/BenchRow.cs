/*
 * Holds one result with its verdict, and lines rows up into a text table by padding each column to
 * its longest cell.
 */
namespace LetrasViajeras.Rig;

/// <summary>One line of the bench's table. A row without a target is there to be compared with the others.</summary>
sealed record BenchRow(string What, string Measured, string Target = "", bool Met = true)
{
    /// <summary>
    /// The unrounded figures are compared, and a figure equal to the limit passes: 16.671 against
    /// 16.667 misses, though both print as 16.67.
    /// </summary>
    public static BenchRow AtMost(string what, double measured, double limit, string unit) =>
        new(what, FormattableString.Invariant($"{measured:0.00} {unit}"), FormattableString.Invariant($"≤ {limit:0.00} {unit}"),
            measured <= limit);

    public static string Table(IReadOnlyList<BenchRow> rows)
    {
        // Throws when there are no rows, as Max has nothing to measure.
        var width = rows.Max(row => row.What.Length);
        var measured = rows.Max(row => row.Measured.Length);
        var target = Math.Max("target".Length, rows.Max(row => row.Target.Length));
        var lines = rows.Select(row => $"{row.What.PadRight(width)}  {row.Measured.PadLeft(measured)}  {row.Target.PadRight(target)}  "
            + (row.Target == "" ? "" : row.Met ? "ok" : "MISSED"));
        return string.Join('\n', lines.Prepend($"{"".PadRight(width)}  {"measured".PadLeft(measured)}  {"target".PadRight(target)}"));
    }
}
