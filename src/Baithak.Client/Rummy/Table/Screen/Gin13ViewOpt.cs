namespace poke;

/// <summary>Switches on the panels that a 13-card table has.</summary>
public sealed class Gin13ViewOpt : game_view.IGameViewFunctionModel
{
    public void Init(game_view view) => view.TableInfoRoot_tr.Active = view.Helper1_tr.Active = view.Helper_tr.Active = true;

    public void Close()
    {
    }
}
