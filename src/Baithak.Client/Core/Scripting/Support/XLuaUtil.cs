using System.Collections;

namespace poke;

/// <summary>Lets scripts read and write the elements of the client's lists, and of its dictionaries with integer keys.</summary>
public static class XLuaUtil
{
    public static object? getItem(IList list, int index) => list[index];

    public static void setItem(IList list, int index, object? item) => list[index] = AsElement(item, ScriptMembers.ElementType(list, 0));

    public static object? getItemDic(IDictionary dic, int key) =>
        dic.Contains(key) ? dic[key] : throw new KeyNotFoundException($"The dictionary has no key {key}.");

    public static void setItemDic(IDictionary dic, int key, object? val) => dic[key] = AsElement(val, ScriptMembers.ElementType(dic, 1));

    /// <summary>Unlike <see cref="LuaHelper.IsNull"/>, this does not count a destroyed node as missing.</summary>
    public static bool IsNull(object? ob) => ob is null;

    private static object? AsElement(object? value, Type type) => ScriptValues.Convert(value is int number ? (long)number : value, type);
}
