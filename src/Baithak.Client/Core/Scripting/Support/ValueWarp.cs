namespace poke;

/// <summary>Named numbers, for scripts to keep.</summary>
public sealed class ValueWarp
{
    public Dictionary<string, int> mDic { get; } = [];

    public void SetValue(string name, int v) => mDic[name] = v;
}
