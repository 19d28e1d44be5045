using System.Collections.Frozen;
using System.Reflection;

namespace poke;

/// <summary>The classes that scripts may use: the client's, the wire messages, what scenes are made of, and a few plain values.</summary>
internal static class ScriptClasses
{
    private static readonly Type[] Values = [typeof(Vector2), typeof(Vector3), typeof(Quaternion), typeof(List<>), typeof(Dictionary<,>)];

    // These can be named, as the element class of a collection or the type of an asset to load, but offer no members.
    private static readonly Type[] Elements =
    [
        typeof(bool), typeof(byte), typeof(int), typeof(long), typeof(float), typeof(double), typeof(string), typeof(object),
        typeof(Picture), typeof(Template), typeof(AudioClip),
    ];

    private static readonly Lazy<FrozenDictionary<string, Type>> ByName = new(() =>
        new[] { typeof(ScriptClasses), typeof(Node), typeof(eMsgId) }
            .SelectMany(anchor => anchor.Assembly.GetExportedTypes())
            .Concat(Values)
            .Where(IsOpen)
            .Concat(Elements)
            .DistinctBy(ScriptName)
            .ToFrozenDictionary(ScriptName));

    /// <summary>The class with that full name; a generic one is named without its parameters.</summary>
    public static Type? Find(string name) => ByName.Value.GetValueOrDefault(name);

    /// <summary>Whether scripts may use a member. What a class inherits from the runtime, reflection above all, stays closed.</summary>
    public static bool IsOpen(MemberInfo member) =>
        member.DeclaringType is { } owner && IsOpen(owner) && !member.IsDefined(typeof(HiddenFromScriptsAttribute));

    public static bool IsOpen(Type type)
    {
        if (!type.IsVisible || IsHidden(type))
        {
            return false;
        }

        if (type.Assembly == typeof(Node).Assembly)
        {
            return IsSceneType(type);
        }

        return type.Assembly == typeof(ScriptClasses).Assembly
            || type.Assembly == typeof(eMsgId).Assembly
            || Values.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type);
    }

    private static bool IsHidden(Type? type) =>
        type is not null && (type.IsDefined(typeof(HiddenFromScriptsAttribute), inherit: true) || IsHidden(type.DeclaringType));

    // The rest of the engine has the files, the settings and the device.
    private static bool IsSceneType(Type type) =>
        type.IsValueType
        || type.IsAssignableTo(typeof(Component))
        || type.IsAssignableFrom(typeof(Node))
        || type.Namespace == "Baithak.Engine.Tweening"
        || type == typeof(Time)
        || type == typeof(TextAsset);

    private static string ScriptName(Type type) => type.FullName!.Split('`')[0].Replace('+', '.');
}
