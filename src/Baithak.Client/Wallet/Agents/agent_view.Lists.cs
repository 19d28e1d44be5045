using gin.role;
using static gin.role.QueryAgentLvReq;

namespace poke;

public sealed partial class agent_view
{
    private void SelLimit(Node entry)
    {
        // An entry that has not been shown yet has not looked its text up.
        curLimit_txt.Text = entry.Get<LocalizeText>() is { localKey: not "" } keyed
            ? Localization.GetStr(keyed.localKey)
            : entry.Require<Label>().Text;
        timeList_tr.Active = false;
        curLimit = entry.SiblingIndex;
        var period = (QueryAgentDailyTotalReq.ATLimitDay)curLimit;
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_QUERY_AGENT_DAILY_TOTAL, new QueryAgentDailyTotalReq { limitDay = period });
    }

    private void RefreshTotal(S2CMsgData message)
    {
        var records = message.Decode<QueryAgentDailyTotalRes>().record;
        TransformHelper.GenList(dateRecord_tr, records.Count, (i, row) =>
        {
            var day = records[i];
            row.Require<Image>().Picture = i % 2 == 0 ? totalBg1 : totalBg2;
            row.Require("date").Require<Label>().Text = Markup.Escape(day.date);
            row.Require("total").Require<Label>().Text =
                Localization.Format("REAL_AGENT_SHOW_22", AmountText(day.dailyLv1Bonus + day.dailyLv2Bonus));
            row.Require("lv1").Require<Label>().Text = Localization.Format("REAL_AGENT_SHOW_23", AmountText(day.dailyLv1Bonus));
            row.Require("lv2").Require<Label>().Text = Localization.Format("REAL_AGENT_SHOW_24", AmountText(day.dailyLv2Bonus));
        });
    }

    /// <summary>Asks for the page after the last whole one held: a part-filled page is asked for again.</summary>
    private void ReqAgentData()
    {
        _pending.Enqueue((curAgentType, curAgentSort));
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_QUERY_AGENT_LV, new QueryAgentLvReq
        {
            agentLv = (ALAgentyLv)curAgentType,
            orderBy = (ALOrderBy)curAgentSort,
            startPage = agentData.Count / PageSize,
        });
    }

    /// <summary>
    /// Adds the members not held yet. Replies come in the order of the requests, so a page asked for before the level or the order
    /// changed is known, and dropped.
    /// </summary>
    private void RefreshAgent(S2CMsgData message)
    {
        var asked = _pending.TryDequeue(out var request) ? request : (curAgentType, curAgentSort);
        if (asked != (curAgentType, curAgentSort))
        {
            return;
        }

        foreach (var record in message.Decode<QueryAgentLvRes>().record)
        {
            if (!agentData.Exists(held => held.role == record.role))
            {
                agentData.Add(record);
            }
        }

        var isEmpty = agentData.Count == 0;
        agentNo_tr.Node.Active = isEmpty;
        reqFliping = isEmpty;
        _scroll.Velocity = Vector2.Zero;
        agentList.SetCount(agentData.Count);
    }

    private void SetAgentItem(Node row, int n)
    {
        var record = agentData[n - 1];
        row.Require<Image>().Picture = n % 2 == 1 ? agentBg1 : agentBg2;
        row.Require("id").Require<Label>().Text = record.role;
        var head = record.headInfo;
        AvatorSetUtil.SetImage(row.Require("headFrame/head").Require<Image>(), head?.icon ?? 0, head?.avator, saveImg: true);
        TextHelper.SetDetailToSimplify(row.Require("name").Require<Label>(), head?.name);
        row.Require("today").Require<Label>().Text = AmountText(record.todayBonus);
        row.Require("total").Require<Label>().Text = AmountText(record.totalBonus);
    }

    /// <summary>A drag that pulls the list far enough past its end asks for the next page.</summary>
    private void ReqFliping()
    {
        if (reqFliping)
        {
            return;
        }

        // A list in a short window cannot be pulled as far past its end as one in a tall window.
        if (PastTheEnd() >= MathF.Min(PullForMore, agentContent_tr.Parent!.Height / 4))
        {
            reqFliping = true;
            ReqAgentData();
        }
    }

    /// <summary>A mouse wheel cannot pull past the end: turning it on at the end asks for the next page.</summary>
    private void ReqFlipingByWheel()
    {
        if (!reqFliping && agentData.Count > 0 && PastTheEnd() >= -1)
        {
            reqFliping = true;
            ReqAgentData();
        }
    }

    private float PastTheEnd() => agentContent_tr.AnchoredPosition.Y + agentContent_tr.Parent!.Height - agentContent_tr.Height;

    private void TodayBounsSort()
    {
        agentData.Clear();
        reqFliping = false;
        curAgentSort = curAgentSort == (int)ALOrderBy.TodayBonusDesc ? (int)ALOrderBy.TodayBonusAsc : (int)ALOrderBy.TodayBonusDesc;
        ReqAgentData();
    }

    private void TotalBounsSort()
    {
        agentData.Clear();
        reqFliping = false;
        curAgentSort = curAgentSort == (int)ALOrderBy.TotalBonusDesc ? (int)ALOrderBy.TotalBonusAsc : (int)ALOrderBy.TotalBonusDesc;
        ReqAgentData();
    }

    private static string ShareText() =>
        Localization.Format("REAL_SHARE_LINK_1", RoleInfo.Instance.mSelfId, App.Settings.PackageName);

    private static void FacebookShare()
    {
        AndroidUtil.Instance.CopyStr(ShareText());
        AndroidUtil.Instance.OpenApp(AndroidUtil.FacebookPackage);
        TipsMessage.OpenKey("REAL_SHARE_COPIED");
    }

    /// <summary>A desktop has no share sheet: the invitation goes to the clipboard, to be pasted wherever the player likes.</summary>
    private static void Share()
    {
        AndroidUtil.Instance.Invite(ShareText());
        TipsMessage.OpenKey("REAL_SHARE_COPIED");
    }
}
