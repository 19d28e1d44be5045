namespace poke;

public static class TeenPattiDataUtil
{
    /// <summary>The model of the latest hand; null before the first Teen Patti table.</summary>
    public static TeenPattiData? mData => GlobalData.Instance.GetData(eGlobalData.eTeenPartty) as TeenPattiData;
}
