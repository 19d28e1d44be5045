namespace poke;

public static class TeenPattiDataUtil
{
    /// <summary>
    /// The model of the latest hand of the running visit; null away from a Teen Patti table. It is read from its slot each time, so a
    /// handler that has just had the next hand built reads the next hand's model.
    /// </summary>
    public static TeenPattiData? mData => GlobalData.GetData<TeenPattiData>(eGlobalData.eTeenPartty);
}
