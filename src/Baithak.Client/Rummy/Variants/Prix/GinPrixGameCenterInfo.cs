namespace poke;

/// <summary>The badge on the felt of the tournament table: what one point is worth, always in tournament chips.</summary>
public sealed class GinPrixGameCenterInfo : GameCenterInfo
{
    private const float CoinDrop = 14;

    public static new GinPrixGameCenterInfo Create(game_view view, Func<int> point2Gold) => Create<GinPrixGameCenterInfo>(view, point2Gold);

    protected override void InitIconType()
    {
        mCoinImg_.Picture = AssetManager.Load<Picture>("Assets/client_res/ui_atlas/cards/bg_table_prix_chip.asset");
        mCoinImg_.Node.LocalPosition -= new Vector3(0, CoinDrop, 0);
        num_type.Picture = AssetManager.Load<Picture>("Assets/client_res/ui_atlas/cards/bg_table_prix_chipscore.asset");
        num_type.SetNativeSize();
    }
}
