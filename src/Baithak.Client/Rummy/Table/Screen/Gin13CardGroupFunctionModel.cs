namespace poke;

/// <summary>Has the whole hand laid out again whenever a card joins or leaves it.</summary>
public sealed class Gin13CardGroupFunctionModel : IGroupCardFunc, game_view.IGameViewFunctionModel
{
    public void Init(game_view view)
    {
    }

    public void Close() => CardGroupManager.StaticRelease();

    public void PickCard(GinPokeData addD) => MsgMgr.Instance.SendMsg(eMsg.eFreshCards, Gin13Rummy.Instance.GetPickCard());

    public void DiscardCard(GinPokeData data)
    {
        MsgMgr.Instance.SendMsg(eMsg.eFreshCards);
        MsgMgr.Instance.SendMsg(eMsg.eDiscardCardFreshEnd);
    }

    public void ForceDiscardCard(GinPokeData ginD) => DiscardCard(ginD);

    public void DestoryAll() => CardGroupManager.Existing?.DestroyAll();
}
