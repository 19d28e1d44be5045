namespace Baithak.Bench;

/// <summary>The figures go to the standard output, one a line; remarks on them go to the standard error.</summary>
internal static class Figures
{
    public static void Print(string name, double value, string unit) => Console.WriteLine($"{name} {value:0.##} {unit}");

    public static void Remark(string text) => Console.Error.WriteLine($"  ({text})");

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    /// <summary>The smallest sample that at least so many in a hundred do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}
