namespace Baithak.Practice.Core;

/// <summary>A configuration table: rows by number or by name.</summary>
public sealed class ConfigTable(IReadOnlyDictionary<object, ConfigRow> rows)
{
    /// <summary>The numbers of the numbered rows, ascending.</summary>
    public IReadOnlyList<int> Keys { get; } = [.. rows.Keys.OfType<long>().Select(key => (int)key).Order()];

    public ConfigRow? Row(int key) => rows.GetValueOrDefault((long)key);

    public ConfigRow? Row(string key) => rows.GetValueOrDefault(key);
}
