namespace poke;

/// <summary>An object that knows its slot in <see cref="GlobalData"/>.</summary>
public interface IGlobalData
{
    eGlobalData getGlobalDataKey();
}
