namespace Baithak.Bench;

/// <summary>
/// The figures go to the standard output, one a line: its name, value and unit, and for one with a target, the target and "ok" or
/// "over". Remarks on them go to the standard error.
/// </summary>
internal static class Figures
{
    public static void Print(string name, double value, string unit) => Console.WriteLine($"{name} {value:0.##} {unit}");

    /// <summary>Prints a figure with the most that it may be, and whether it keeps to that.</summary>
    public static void Judge(string name, double value, string unit, double most) =>
        Console.WriteLine($"{name} {value:0.##} {unit} {Verdict(value, most)}, at most {most:0.##} {unit}");

    /// <summary>Prints a frame's time with the most that it may be, in floors measured in the same run.</summary>
    public static void JudgeInFloors(string name, double ms, double floors, double floor) =>
        Console.WriteLine($"{name} {ms:0.##} ms {Verdict(ms, floors * floor)}, {ms / floor:0.0} floors of at most {floors:0.#}");

    private static string Verdict(double value, double most) => value <= most ? "ok" : "over";

    public static void Remark(string text) => Console.Error.WriteLine($"  ({text})");

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    /// <summary>The smallest sample that at least so many in a hundred do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}
