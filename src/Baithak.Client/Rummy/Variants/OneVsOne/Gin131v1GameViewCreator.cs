namespace poke;

/// <summary>
/// Fills the one-against-one table with the 13-card table's models, after taking away the four side seats and the round history.
/// The drop button and the side panel stay: a player of two needs them as much as one of six.
/// </summary>
public sealed class Gin131v1GameViewCreator : Gin13GameViewCreator
{
    public override void Init(game_view view)
    {
        HideInvalidBtn(view);
        base.Init(view);
    }

    private static void HideInvalidBtn(game_view view)
    {
        Node[] unused = [view.RecordBtn_tr, view.Head1_tr, view.Head2_tr, view.Head4_tr, view.Head5_tr];
        Array.ForEach(unused, node => node.Active = false);
    }
}
