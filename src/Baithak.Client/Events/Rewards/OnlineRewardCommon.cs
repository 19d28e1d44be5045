namespace poke;

/// <summary>The milestones' panel of a table that keeps its gift box elsewhere, as the red/black table does.</summary>
public sealed class OnlineRewardCommon : OnlineReward
{
    private const string Content = "Ol_rewards_win_tr";
    private const string Button = "btnsParent/rightTopNode/btnOnlineReward/btnOnlineReward_tr";

    // The table's own, not the class's: kept in statics, they held the last red/black screen after the player had left it.
    private readonly List<Node> _transeTmp = new(Milestones);
    private Label? _showTxt;
    private Node? _btnTr;

    private Node? _mContent;

    public override void InitBtns(UIBase? view)
    {
        _mContent = Node.Require(Content);
        _transeTmp.Clear();
        for (var i = 1; i <= Milestones; i++)
        {
            var name = $"rewards_schedule{i}_tr";
            _transeTmp.Add(_mContent.Subtree().First(node => node.Name == name));
        }

        mRewardsBtn = _transeTmp;
        _btnTr = Node.Require(Button);
        _showTxt = _btnTr.Require<Label>("Ol_rewards_schedule_txt");
        _btnTr.PunchScale(new(0.3f), 3.5f, vibrato: 3, elasticity: 0.5f).WithEase(Ease.InQuad).Loop().Pause();
        RefGiftBagAmin();
    }

    public override void ShowBagAmin()
    {
        _showTxt?.Text = GetRewardsSchedule();
        RefGiftBagAmin();
    }

    /// <summary>The milestones' window; the component's own node is the table's buttons, which stay as they are.</summary>
    protected override Node Panel => _mContent ?? Node;

    private void RefGiftBagAmin()
    {
        if (GetIsRewardsCanGet())
        {
            _btnTr?.PlayTweens();
        }
        else
        {
            _btnTr?.PauseTweens();
            _btnTr?.SetScale(1);
        }
    }
}
