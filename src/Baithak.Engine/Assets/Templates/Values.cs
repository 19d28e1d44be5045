/*
 * Turns attribute text into typed values for the template compiler. Constant picks a reader by the
 * type of the member to be set, and the other public readers serve callers that know what they
 * want. Most readers build on Words and Numbers, then choose a meaning by how many parts they
 * find. Text that does not fit is reported through the setting's Error, so the message belongs to
 * the attribute that caused it. Colours may lead on to named definitions, and assets are loaded
 * from the store.
 */
using System.Globalization;

namespace Baithak.Engine.Assets;

/// <summary>Reads the text of an attribute as a value.</summary>
internal static class Values
{
    public static float Number(Setting setting) => Numbers(setting) is [var only] ? only : throw setting.Error("one number is expected");

    /// <summary>
    /// Parsed with the invariant culture, so "0.5" reads alike on every machine and "1,5" is
    /// refused. Blank text gives an empty array, which callers must reject by its length.
    /// </summary>
    public static float[] Numbers(Setting setting) => Array.ConvertAll(
        Words(setting),
        word => float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw setting.Error($"'{word}' is not a number"));

    public static string[] Words(Setting setting) => setting.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static bool Flag(Setting setting) =>
        bool.TryParse(setting.Value, out var flag) ? flag : throw setting.Error("true or false is expected");

    /// <summary>
    /// One number fills both parts: "2" gives (2, 2).
    /// </summary>
    public static Vector2 Pair(Setting setting) => Numbers(setting) switch
    {
        [var both] => new(both),
        [var x, var y] => new(x, y),
        _ => throw setting.Error("\"x y\" is expected"),
    };

    public static Vector3 Point(Setting setting) => Numbers(setting) switch
    {
        [var x, var y] => new(x, y, 0),
        [var x, var y, var z] => new(x, y, z),
        _ => throw setting.Error("\"x y\" or \"x y z\" is expected"),
    };

    /// <summary>
    /// One number scales all three axes, while two leave depth at 1: "2" gives (2, 2, 2) and "2 3"
    /// gives (2, 3, 1). Point would set a missing z to 0 and flatten the object, so it is left only
    /// the three-number form and the errors.
    /// </summary>
    public static Vector3 Scale(Setting setting) => Numbers(setting) switch
    {
        [var all] => new(all),
        [var x, var y] => new(x, y, 1),
        _ => Point(setting),
    };

    /// <summary>
    /// A single number is a turn about z, so "90" gives (0, 0, 90).
    /// </summary>
    public static Vector3 Angles(Setting setting) => Numbers(setting) is [var z] ? new(0, 0, z) : Point(setting);

    /// <summary>
    /// Four numbers run left, top, right, bottom. Two are horizontal then vertical, so "4 8" gives
    /// (4, 8, 4, 8).
    /// </summary>
    public static Insets Insets(Setting setting) => Numbers(setting) switch
    {
        [var all] => new(all),
        [var horizontal, var vertical] => new(horizontal, vertical, horizontal, vertical),
        [var left, var top, var right, var bottom] => new(left, top, right, bottom),
        _ => throw setting.Error("one, two or four numbers are expected"),
    };

    /// <summary>
    /// The depth counts the definitions followed so far. A colour that leads back to itself would
    /// recurse without end, so an eleventh lookup is refused.
    /// </summary>
    public static Color Color(Setting setting, int depth = 0)
    {
        var (name, opacity) = Words(setting) switch
        {
            [var only] => (only, 1),
            [var first, [.. var percent, '%']] => (first, Number(setting with { Value = percent }) / 100),
            _ => throw setting.Error("a colour is expected, with an optional opacity such as 70%"),
        };
        // Colours that the drawing library can read come first, so a definition of the same name
        // is not consulted.
        if (!Drawing.Color.TryParse(name, out var color))
        {
            var (xml, origin) = depth < 10
                ? setting.Origin.Definitions.Get("color", name, setting.Origin)
                : throw setting.Error("the colour is defined by itself");
            // Carries the definition's own origin, so further names are looked up, and errors
            // reported, from where the definition stands.
            color = Color(new Setting("value", (string?)xml.Attribute("value") ?? "", origin), depth + 1);
        }

        // Opacities multiply along the chain: a colour defined at 50% and used at 50% keeps a
        // quarter of its base alpha.
        return color.WithAlpha(color.A * opacity);
    }

    public static T Choice<T>(Setting setting)
        where T : struct, Enum => (T)Choice(typeof(T), setting);

    public static Picture Picture(AssetStore store, Setting setting) => (Picture)Asset(store, typeof(Picture), setting);

    /// <summary>Any value that is the same for every instance of a template.</summary>
    public static object Constant(AssetStore store, Type type, Setting setting) => type switch
    {
        _ when type == typeof(string) => setting.Value.Replace("\\n", "\n"),
        _ when type == typeof(bool) => Flag(setting),
        _ when type == typeof(Vector2) => Pair(setting),
        _ when type == typeof(Vector3) => Point(setting),
        _ when type == typeof(Insets) => Insets(setting),
        _ when type == typeof(Color) => Color(setting),
        _ when type == typeof(Curve) => Curve(setting),
        { IsEnum: true } => Choice(type, setting),
        { IsPrimitive: true } => Primitive(type, setting),
        _ when AssetStore.IsAssetType(type) => Asset(store, type, setting),
        _ => throw setting.Error($"a {type.Name} cannot be written in a template"),
    };

    /// <summary>The items between the separators, each as a setting of its own.</summary>
    public static Setting[] Split(Setting setting, char separator) => Array.ConvertAll(
        setting.Value.Split(separator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries),
        item => setting with { Value = item });

    /// <summary>Whether a name as templates write it ("font-size") is that of a member ("FontSize").</summary>
    public static bool Names(string written, string member) =>
        written.Replace("-", "").Equals(member, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Each word must match one of the enum's names, so numbers, which Enum.Parse alone would
    /// accept, are refused. Several words are allowed only for a flags enum, and are joined with
    /// commas because Enum.Parse combines such a list into one value.
    /// </summary>
    private static object Choice(Type type, Setting setting)
    {
        var names = Enum.GetNames(type);
        var chosen = Words(setting).Select(word => Array.Find(names, name => Names(word, name))).ToList();
        return chosen.Contains(null) || chosen.Count == 0 || (chosen.Count > 1 && !type.IsDefined(typeof(FlagsAttribute), false))
            ? throw setting.Error($"one of {string.Join(", ", names)} is expected")
            : Enum.Parse(type, string.Join(',', chosen));
    }

    /// <summary>
    /// Constant sends bool to Flag before it gets here. Text of the wrong form, such as "1.5" for
    /// an int, and values out of range, such as "300" for a byte, both become template errors.
    /// </summary>
    private static object Primitive(Type type, Setting setting)
    {
        try
        {
            return Convert.ChangeType(setting.Value, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw setting.Error(type == typeof(float) || type == typeof(double) ? "a number is expected" : "a whole number is expected");
        }
    }

    /// <summary>
    /// Commas part the keys and spaces the numbers within one. In "0 0, 1 1 0" the second key has
    /// slope 0, which is used on both its sides; keys stay in the order written.
    /// </summary>
    private static Curve Curve(Setting setting) => new(Array.ConvertAll(Split(setting, ','), key => Numbers(key) switch
    {
        [var time, var value] => new CurveKey(time, value),
        [var time, var value, var slope] => new CurveKey(time, value, slope, slope),
        _ => throw setting.Error("keys of \"time value [slope]\" are expected"),
    }));

    private static object Asset(AssetStore store, Type type, Setting setting)
    {
        var folder = type == typeof(Picture) ? "ui_atlas/" : type == typeof(Template) ? "prefab/" : "";
        // A picture or template is tried in its usual folder first, so a short name finds the one
        // there before a file of that exact path.
        return store.Load(type, folder + setting.Value)
            ?? store.Load(type, setting.Value)
            ?? throw setting.Error($"there is no such {type.Name.ToLowerInvariant()}");
    }
}
