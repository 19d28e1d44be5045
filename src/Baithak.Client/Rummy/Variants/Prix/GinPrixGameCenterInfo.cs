namespace poke;

/// <summary>
/// The badge of the tournament table: tournament chips for the coin and the score. The coin keeps the place that the badge's plate
/// gives it, as at every table: the plate is no taller than the coin, and a coin set lower hangs off it. The badge comes from a pool
/// that every table shares, so nothing of the tournament's may stay on it for the next table.
/// </summary>
public sealed class GinPrixGameCenterInfo : GameCenterInfo
{
    public static new GinPrixGameCenterInfo Create(game_view view, Func<int> point2Gold) => Create<GinPrixGameCenterInfo>(view, point2Gold);

    protected override void InitIconType()
    {
        mCoinImg_.Picture = AssetManager.Load<Picture>("Assets/client_res/ui_atlas/cards/bg_table_prix_chip.asset");
        num_type.Picture = AssetManager.Load<Picture>("Assets/client_res/ui_atlas/cards/bg_table_prix_chipscore.asset");
        num_type.SetNativeSize();
    }
}
