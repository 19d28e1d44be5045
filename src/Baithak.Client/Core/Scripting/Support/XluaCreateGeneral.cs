/*
 * Closes generic collection types by reflection over types known only at run time; the instance
 * makers then run the parameterless constructor, so lists and dictionaries start empty.
 */
namespace poke;

/// <summary>Lets scripts make typed collections.</summary>
public static class XluaCreateGeneral
{
    /// <summary>
    /// Slots start at the item type's default, such as 0 or null; a negative length throws.
    /// </summary>
    public static Array CreateArrayInstance(Type itemType, int itemCound) => Array.CreateInstance(itemType, itemCound);

    public static Type MakeGenericListType(Type itemType) => typeof(List<>).MakeGenericType(itemType);

    public static object CreateListInstance(Type itemType) => Activator.CreateInstance(MakeGenericListType(itemType))!;

    public static Type MakeGenericDictionaryType(Type keyType, Type valueType) => typeof(Dictionary<,>).MakeGenericType(keyType, valueType);

    /// <summary>
    /// Activator returns null only for Nullable types, so never here.
    /// </summary>
    public static object CreateDictionaryInstance(Type keyType, Type valueType) =>
        Activator.CreateInstance(MakeGenericDictionaryType(keyType, valueType))!;
}
