/*
 * Keeps the pot's text in step with mTableBets, with the NumberShowAni on the text's node holding
 * the amount the next roll starts from. Fresh sets a target, tweens from the held amount to it,
 * and Settle then makes the pot the new start. ForceFresh writes the pot without a roll, and Fresh
 * hands over to it during a rebuild. The constructor starts the counter at 0 and needs the view to
 * be set already.
 */
namespace poke;

/// <summary>The pot's number, rolled up to the pot, with a jump of the coin pile at a coin table.</summary>
public sealed class TeenPattiDeskBetsFre : IUIFre
{
    private const float RollSeconds = 0.3f;

    private readonly TeenPattiData? mData = TeenPattiDataUtil.mData;
    private readonly Animator? mEffect;

    public TeenPattiDeskBetsFre()
    {
        if (mData?.mView is not { } view)
        {
            return;
        }

        if (!mData.mIsGemTable)
        {
            mEffect = view.deskNode_tr.Require("glodsEffect").GetOrAdd<Animator>();
        }

        NumberShowAni.Get(view.totalChips_txt.Node).InitFromNum(0L);
    }

    public void Fresh()
    {
        if (mData is not { mView: { } view } data || !TeenPattiView.Exists)
        {
            return;
        }

        if (data.mIsReBuild)
        {
            ForceFresh();
            return;
        }

        var counter = NumberShowAni.Get(view.totalChips_txt.Node);
        counter.SetToNum(data.mIsGemTable ? GameLobby.ChangeNumTwo(data.mTableBets) : data.mTableBets);
        SingleAnimation.Get(view.totalChips_txt.Node).ShowAni(Tween.To(
            () => (float)counter.GetFromNum(),
            value => view.totalChips_txt.Text = Show(data, (decimal)value),
            (float)counter.GetToNum(),
            RollSeconds).OnComplete(() => Settle(counter, data)));
        // mEffect stays null at a gem table, so the coin pile jumps at a coin table, and there if
        // it has the clip.
        if (mEffect?.Find("newAnimation") is not null)
        {
            mEffect.Play("newAnimation");
        }
    }

    public void ForceFresh()
    {
        if (mData is { mView: { } view } data && TeenPattiView.Exists)
        {
            view.totalChips_txt.Text = data.mIsGemTable
                ? NumberShow.GetShowNumber(GameLobby.ChangeNumTwo(data.mTableBets), true, false, false, 2)
                : NumberShow.GetShowNumber(data.mTableBets, true, false);
            Settle(NumberShowAni.Get(view.totalChips_txt.Node), data);
        }
    }

    public void Dispose()
    {
    }

    private static void Settle(NumberShowAni counter, TeenPattiData data)
    {
        if (data.mIsGemTable)
        {
            counter.InitFromNum(GameLobby.ChangeNumTwo(data.mTableBets));
        }
        else
        {
            counter.InitFromNum((long)data.mTableBets);
        }
    }

    /// <summary>
    /// In-between values of the roll are trimmed to what the table counts in: 12.345 becomes 12.34
    /// at a gem table and 12 at a coin table.
    /// </summary>
    private static string Show(TeenPattiData data, decimal value) => data.mIsGemTable
        ? NumberShow.GetShowNumber(decimal.Round(value, 2), true, false, false, 2)
        : NumberShow.GetShowNumber((long)value, true, false);
}
