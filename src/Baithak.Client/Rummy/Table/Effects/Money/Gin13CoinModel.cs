namespace poke;

/// <summary>Keeps the balance beside the player's seat in step with the lobby's, and gives the table's amounts their icon.</summary>
public class Gin13CoinModel(Gin13Rummy session) : TableModel(session)
{
    private const long TutorialBalance = 100_000;
    private const long TutorialBalanceAfterWin = 101_080;
    private const float DropIconScale = 0.55f;

    private const string GemPicture = "Assets/client_res/ui_atlas/cards/chip.asset";
    private const string CoinPicture = "Assets/client_res/ui_atlas/cards/gold.asset";

    protected override eMsg[] Messages { get; } = [eMsg.eRefreshHeadInfo, eMsg.eBuyGoldSuc, eMsg.eBucklePoolGold];

    protected virtual bool HasDecimals => TableCurrency.MatchedGems;

    /// <summary>The picture beside the player's own balance.</summary>
    protected virtual string BalancePicture => TableCurrency.MatchedGems ? GemPicture : CoinPicture;

    /// <summary>The small picture beside the drop button's figure.</summary>
    protected virtual string DropPicture => TableCurrency.MatchedGems ? TableCurrency.GemIcon : TableCurrency.CoinIcon;

    public override void Init(game_view view)
    {
        base.Init(view);
        InitCoin();
        InitCoinIcon();
    }

    /// <summary>The player's balance in the table's currency; null leaves the counter as it is.</summary>
    protected virtual decimal? GetTypeCoin() => TableCurrency.MatchedGems ? GameLobby.Instance.GetGemNum() : GameLobby.Instance.Player.gold;

    protected override void OnMessage(eMsg ms, object? extra)
    {
        // The lesson's table keeps its own balance, which counts up to the lesson's win only when the round's coins land.
        if (tutorialManager.Instance.IsInTutorial())
        {
            return;
        }

        if (ms == eMsg.eRefreshHeadInfo)
        {
            SetStratCoinInfo();
        }
        else
        {
            RefPoolCoin();
        }
    }

    private static Node ShowIcon(Image icon, string path)
    {
        icon.Picture = AssetManager.Load<Picture>(path);
        icon.SetNativeSize();
        return icon.Node;
    }

    /// <summary>Only sets the counter's target: a win must not show before its coins have landed.</summary>
    private void SetStratCoinInfo()
    {
        if (GetTypeCoin() is { } balance)
        {
            mView.Balance.SetToNum(balance);
        }
    }

    private void RefPoolCoin()
    {
        if (GetTypeCoin() is { } balance)
        {
            mView.Balance.SetToNum(balance);
            mView.Balance.ShowAni(HasDecimals);
        }
    }

    private void InitCoin()
    {
        if (tutorialManager.Instance.IsInTutorial())
        {
            mView.Balance.InitFromNum(TutorialBalance);
            mView.Balance.SetToNum(TutorialBalanceAfterWin);
        }
        else if (GetTypeCoin() is { } balance)
        {
            if (HasDecimals)
            {
                mView.Balance.InitFromNum(balance);
            }
            else
            {
                mView.Balance.InitFromNum((long)balance);
            }
        }
    }

    private void InitCoinIcon()
    {
        ShowIcon(mView.HeadParent_tr.Require<Image>("gold"), BalancePicture);
        ShowIcon(mView.drop_txt.Node.Require<Image>("coin"), DropPicture).SetScale(DropIconScale);
    }
}
