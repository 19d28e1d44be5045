namespace Baithak.Engine.Assets;

/// <summary>Tells the content lint which template a class binds, where that is not the one with the class's own name.</summary>
/// <param name="template">A path under "prefab/".</param>
/// <param name="path">The node that the class binds from, if not the template's root.</param>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class BindsToAttribute(string template, string path = "") : Attribute
{
    public string Template => template;

    public string Path => path;
}
