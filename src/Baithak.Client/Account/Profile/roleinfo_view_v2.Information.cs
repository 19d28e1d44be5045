/*
 * Fills the card's information page and its performance page from Shown. InitData_Infomation sets
 * the texts, pictures and edit marks, and ShowRoomTime decides how the time left for private rooms
 * is worded. When less than a day is left, CountDownFrom stores the seconds and OnUpdate calls it
 * again about once a second until it reaches zero. ShowPerformance works out the win rate from the
 * games won and lost.
 */
using System.Globalization;

namespace poke;

// The information and performance pages.
public sealed partial class roleinfo_view_v2
{
    private const int SecondsADay = 86_400;

    [Bind] public Image head_img = null!;
    [Bind] public Node editMark_tr = null!;
    [Bind] public Label userName_txt = null!;
    [Bind] public Label id_txt = null!;
    [Bind] public Node lvStar_tr = null!;
    [Bind] public Label lv_txt = null!;
    [Bind] public Label coins_txt = null!;
    [Bind] public Label gems_txt = null!;
    [Bind] public Label highestWinLabel_txt = null!;
    [Bind] public Label roundDetailLabel_txt = null!;
    [Bind] public Label PrivateTableLabel_txt = null!;
    [Bind] public Image Area_img = null!;
    [Bind] public Label areaName_txt = null!;
    [Bind] public Node lvTipsNode_tr = null!;
    [Bind] public Node lvTipsMask_tr = null!;
    [Bind] public Label levelInfo_txt = null!;

    [Bind] public Image winRate_img = null!;
    [Bind] public Label winRate_txt = null!;
    [Bind] public Label played_txt = null!;
    [Bind] public Label won_txt = null!;
    [Bind] public Label lost_txt = null!;

    private int surplusPrivateTableSec;
    private bool updatePrivateTable;
    private float tmpTabelTime;

    private static int ShownLevel => LevelFormula.Instance.TranslateExp2Lv(Shown.exp);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The frame's time is added only while a countdown runs, because the first test cuts the
        // second one short.
        if (!updatePrivateTable || (tmpTabelTime += Time.Delta) < 1)
        {
            return;
        }

        tmpTabelTime = 0;
        // Going through CountDownFrom stores the lower value, redraws the label and ends the
        // ticking at zero.
        CountDownFrom(surplusPrivateTableSec - 1);
    }

    /// <summary>An area that this build does not know shows as nothing.</summary>
    private static void ShowArea(Image flag, Label name, int area, string picture)
    {
        flag.Picture = Art(picture);
        flag.Enabled = flag.Picture is not null;
        name.Text = XLuaMgr.Instance.area.ContainKey_int(area) ? Localization.GetStr($"AREA_NAME_{area}") : "";
    }

    private void BindInformation()
    {
        OnTap(lvStar_tr, ShowLevelTips);
        OnPlainTap(lvTipsMask_tr, () => lvTipsNode_tr.Active = false);
    }

    private void InitData_Infomation()
    {
        var player = Shown;
        AvatorSetUtil.SetImage(head_img, player.icon, player.avator, false);
        userName_txt.Text = GameLobby.ShowpPlayerName(player.name, false);
        id_txt.Text = RoleInfo.Instance.isSelfId(player.roleId) ? "ID: " + player.roleId : "";
        lv_txt.Text = ShownLevel.ToString(CultureInfo.InvariantCulture);
        highestWinLabel_txt.Text = Money.TwoDecimals(player.winMax);
        roundDetailLabel_txt.Text = $"{NumberShow.GetShowNumber(player.win)}/{NumberShow.GetShowNumber(player.lost)}";
        ShowMoney(player.gold, player.gem);
        // The cast keeps the subtraction in 64 bits. A right that has already ended gives a
        // negative number, which ShowRoomTime treats like zero.
        ShowRoomTime((long)player.root_time - Lobby.ServerTime);
        ShowCardArea();
        // The avatar needs CanEditHead, which also rules out being in a game; the area button asks
        // only for mIsSelf.
        editMark_tr.Active = CanEditHead;
        BtnChangeArea_tr.Active = mIsSelf;
    }

    /// <summary>
    /// The card's picture is named after the area's number, while the chooser's rows take theirs
    /// from the area table.
    /// </summary>
    private void ShowCardArea() => ShowArea(Area_img, areaName_txt, Shown.area, $"area_{Shown.area}");

    private void ShowMoney(int chips, int gems)
    {
        coins_txt.Text = NumberShow.GetShowNumber(chips, showBM: false);
        gems_txt.Text = Money.TwoDecimals(gems);
    }

    private void ShowRoomTime(long seconds)
    {
        // The upper bound also makes the cast to int below lossless.
        if (seconds is >= 1 and < SecondsADay)
        {
            CountDownFrom((int)seconds);
            return;
        }

        // Stops a countdown left from an earlier call, which would otherwise overwrite this text a
        // second later. From one day up, whole days are shown, rounded down: 200,000 seconds give
        // 2.
        updatePrivateTable = false;
        PrivateTableLabel_txt.Text = seconds switch
        {
            < 1 => Localization.GetStr("SHARED_40"),
            int.MaxValue => Localization.GetStr("CHAT_buy_4"),
            _ => Localization.Format("ROLE_19", seconds / SecondsADay),
        };
    }

    /// <summary>
    /// Zero still writes the label but leaves updatePrivateTable false, so the count never goes
    /// below zero by ticking.
    /// </summary>
    private void CountDownFrom(int seconds)
    {
        (surplusPrivateTableSec, updatePrivateTable) = (seconds, seconds > 0);
        PrivateTableLabel_txt.Text = CommonHelper.sec_to_hms(seconds);
    }

    private void ShowLevelTips()
    {
        var level = ShownLevel;
        levelInfo_txt.Text = Localization.Format("LOBBY_PERSONAL_12", level, Shown.exp, LevelFormula.Instance.GetUpLevelExp(level + 1));
        lvTipsNode_tr.Active = true;
    }

    private void ShowPerformance()
    {
        // Widened to long because 100 * won would overflow an int beyond 21,474,836 wins.
        var (won, lost) = ((long)Shown.win, (long)Shown.lost);
        var played = won + lost;
        // With no games played the division is skipped: here it would give NaN, and in the
        // percentage below it would throw. With 3 won and 4 lost the bar fills to about 0.43 and
        // the text says 42%, as whole-number division drops the rest.
        winRate_img.FillAmount = played > 0 ? (float)won / played : 0;
        winRate_txt.Text = played > 0 ? $"{100 * won / played}%" : "--";
        played_txt.Text = NumberShow.GetShowNumber(played);
        won_txt.Text = NumberShow.GetShowNumber(won);
        lost_txt.Text = NumberShow.GetShowNumber(lost);
    }
}
