namespace poke;

/// <summary>The milestones' panel of a table that keeps its gift box elsewhere, as the red/black table does.</summary>
public sealed class OnlineRewardCommon : OnlineReward
{
    private const string Content = "Ol_rewards_win_tr";
    private const string Button = "btnsParent/rightTopNode/btnOnlineReward/btnOnlineReward_tr";

    private static readonly List<Node> TranseTmp = new(Milestones);
    private static Label? ShowTxt;
    private static Node? BtnTr;

    private Node? _mContent;

    public override void InitBtns(UIBase? view)
    {
        _mContent = Node.Require(Content);
        TranseTmp.Clear();
        for (var i = 1; i <= Milestones; i++)
        {
            var name = $"rewards_schedule{i}_tr";
            TranseTmp.Add(_mContent.Subtree().First(node => node.Name == name));
        }

        mRewardsBtn = TranseTmp;
        BtnTr = Node.Require(Button);
        ShowTxt = BtnTr.Require<Label>("Ol_rewards_schedule_txt");
        BtnTr.PunchScale(new(0.3f), 3.5f, vibrato: 3, elasticity: 0.5f).WithEase(Ease.InQuad).Loop().Pause();
        RefGiftBagAmin();
    }

    public override void ShowBagAmin()
    {
        ShowTxt?.Text = GetRewardsSchedule();
        RefGiftBagAmin();
    }

    /// <summary>The milestones' window; the component's own node is the table's buttons, which stay as they are.</summary>
    protected override Node Panel => _mContent ?? Node;

    private static void RefGiftBagAmin()
    {
        if (GetIsRewardsCanGet())
        {
            BtnTr?.PlayTweens();
        }
        else
        {
            BtnTr?.PauseTweens();
            BtnTr?.SetScale(1);
        }
    }
}
