namespace poke;

/// <summary>A part of the Teen Patti model that may hold further parts.</summary>
public interface ITeenPattiData
{
    T? GetData<T>()
        where T : class, ITeenPattiData;

    bool GetDatas<T>(ref List<T>? list)
        where T : class, ITeenPattiData;

    bool AddData(ITeenPattiData? child);
}

/// <summary>The base of the model: a list of parts, of which the table itself has none yet.</summary>
public class TeenPattiDataNodeBase : ITeenPattiData
{
    private readonly List<ITeenPattiData> mDataList_ = [];

    public virtual T? GetData<T>()
        where T : class, ITeenPattiData => mDataList_.OfType<T>().FirstOrDefault();

    /// <returns>True, doing nothing, when there is no list to fill.</returns>
    public virtual bool GetDatas<T>(ref List<T>? list)
        where T : class, ITeenPattiData
    {
        if (list is null)
        {
            return true;
        }

        list.Clear();
        list.AddRange(mDataList_.OfType<T>());
        return false;
    }

    /// <returns>True, doing nothing, for no part.</returns>
    public virtual bool AddData(ITeenPattiData? child)
    {
        if (child is null)
        {
            return true;
        }

        mDataList_.Add(child);
        return false;
    }
}
