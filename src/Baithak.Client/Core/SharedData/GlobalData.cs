namespace poke;

/// <summary>
/// Slots through which a table's plug-ins share objects. An object stays until it is replaced, its table forgets it, or the player logs
/// out.
/// </summary>
public sealed class GlobalData : Singleton<GlobalData>
{
    private readonly Dictionary<eGlobalData, IGlobalData> mGlobalData_ = new(50);

    private GlobalData()
    {
    }

    /// <summary>The slot's object when it is a <typeparamref name="T"/>.</summary>
    public static T? GetData<T>(eGlobalData key)
        where T : class => Instance.GetData(key) as T;

    /// <inheritdoc cref="GetData{T}(eGlobalData)"/>
    public T? GetData<T>(int key)
        where T : class => GetData((eGlobalData)key) as T;

    public IGlobalData? GetData(eGlobalData key) => mGlobalData_.GetValueOrDefault(key);

    /// <summary>Puts the object into its own slot.</summary>
    /// <returns>0, or -1 when there was nothing to store.</returns>
    public int SetData(IGlobalData? data)
    {
        if (data is null)
        {
            return -1;
        }

        mGlobalData_[data.getGlobalDataKey()] = data;
        return 0;
    }

    /// <summary>Empties a slot, as a table does whose visit has ended, so that no other table reads what it left.</summary>
    public void Forget(eGlobalData key) => mGlobalData_.Remove(key);

    /// <summary>Empties the object's slot if it still holds that object, and not already the next visit's.</summary>
    public void Forget(IGlobalData data)
    {
        if (GetData(data.getGlobalDataKey()) == data)
        {
            Forget(data.getGlobalDataKey());
        }
    }

    public void AddOrFreshGlobalData(IGlobalData? data)
    {
        if (SetData(data) != 0)
        {
            CustomDebug.LogError("Add null Global Data");
        }
    }

    /// <summary>The slot's object, made on first use. Naming a slot that is not the type's own is a bug, and gives null.</summary>
    public T GetSingleData<T>(eGlobalData key)
        where T : class, IGlobalData, new()
    {
        var data = GetData(key) ?? new T();
        if (data.getGlobalDataKey() != key)
        {
            CustomDebug.LogError($"对应的T:{typeof(T).Name}，getKey() != {(int)key}");
            return null!;
        }

        mGlobalData_[key] = data;
        return (data as T)!;
    }
}
