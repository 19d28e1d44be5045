namespace Baithak.Engine.Assets;

/// <summary>An element of a template once its pieces, styles, repeats and parameters are written out.</summary>
internal sealed class Element(string tag, Origin origin)
{
    public string Tag => tag;

    public Origin Origin => origin;

    /// <summary>In the order in which they are to be applied.</summary>
    public List<Setting> Settings { get; } = [];

    public List<Element> Children { get; } = [];

    public Setting? this[string name] => Settings.Find(setting => setting.Name == name);

    public void Set(Setting setting)
    {
        Take(setting.Name);
        Settings.Add(setting);
    }

    /// <summary>Removes a setting and returns it.</summary>
    public Setting? Take(string name)
    {
        var setting = this[name];
        Settings.RemoveAll(other => other.Name == name);
        return setting;
    }

    public Setting TakeRequired(string name) => Take(name) ?? throw origin.Error($"<{tag}> needs '{name}'");
}

internal sealed record Setting(string Name, string Value, Origin Origin)
{
    public ContentException Error(string message) => Origin.Error($"{Name}=\"{Value}\": {message}");
}
