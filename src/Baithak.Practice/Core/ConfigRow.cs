namespace Baithak.Practice.Core;

/// <summary>The cells of one row of a configuration table. A cell that is absent, or of another type, reads as null.</summary>
public sealed class ConfigRow(IReadOnlyDictionary<object, object> cells)
{
    public int? Int(string cell) => cells.GetValueOrDefault(cell) is long number ? checked((int)number) : null;

    public string? Text(string cell) => cells.GetValueOrDefault(cell) as string;
}
