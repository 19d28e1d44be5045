namespace poke;

/// <summary>The refresh modules of one table, by id.</summary>
public class FuncUiBase
{
    protected readonly Dictionary<int, IUIFre> _Uis = [];

    public IUIFre? GetUiModule(int i) => _Uis.GetValueOrDefault(i);

    public void SetUi(int i, IUIFre ui) => _Uis[i] = ui;

    public int GetUiModuleEleCount() => _Uis.Count;
}
