namespace poke;

/// <summary>
/// The badge of the tournament table: chips for the coin and the score, the coin 14 below the place that the badge gives it. The badge
/// comes from a pool that every table shares, so the drop is taken from the coin's own place each time and undone when the table lets
/// the badge go: a later table, of either kind, finds the coin where the template puts it.
/// </summary>
public sealed class GinPrixGameCenterInfo : GameCenterInfo
{
    private const float CoinDrop = 14;

    /// <summary>The height at which this badge left the coin, or null before it has lowered it.</summary>
    private float? mLowered_;

    public static new GinPrixGameCenterInfo Create(game_view view, Func<int> point2Gold) => Create<GinPrixGameCenterInfo>(view, point2Gold);

    protected override void InitIconType()
    {
        mCoinImg_.Picture = AssetManager.Load<Picture>("Assets/client_res/ui_atlas/cards/bg_table_prix_chip.asset");
        num_type.Picture = AssetManager.Load<Picture>("Assets/client_res/ui_atlas/cards/bg_table_prix_chipscore.asset");
        num_type.SetNativeSize();
        LowerCoin();
    }

    /// <summary>The badge's row lays the coin out again when its items change; the coin goes down from wherever the row put it.</summary>
    protected override void OnLateUpdate()
    {
        if (mLowered_ is { } lowered && mCoinImg_.Node.LocalPosition.Y != lowered)
        {
            LowerCoin();
        }
    }

    protected override void OnDestroy()
    {
        if (mLowered_ is { } lowered && mCoinImg_.Node.IsAlive() && mCoinImg_.Node.LocalPosition.Y == lowered)
        {
            mCoinImg_.Node.LocalPosition += new Vector3(0, CoinDrop, 0);
        }

        base.OnDestroy();
    }

    private void LowerCoin()
    {
        mCoinImg_.Node.LocalPosition -= new Vector3(0, CoinDrop, 0);
        mLowered_ = mCoinImg_.Node.LocalPosition.Y;
    }
}
