/*
 * Fills and updates the lists of the friends screen: two rankings, the friends and the blocked
 * players. Handlers of whole lists release the old rows and build new ones, while handlers of
 * single changes add, remove or redraw one row. Each list of rows mirrors the nodes under its
 * content, so a row has to be released as well as dropped from its list. The friend rows made from
 * a full reply share their records with friendsItemData, so a mark set there is seen by the row
 * too.
 */
using gin.common;
using gin.role;

namespace poke;

public sealed partial class friends_view
{
    /// <summary>The built-in picture of someone whose face is not known.</summary>
    private const int StrangersFace = -1;

    private void GetTop25List(S2CMsgData message)
    {
        Replace(top25RankItemList, message.Decode<TopTwentyFiveRsp>().data.Take(TopRows), top25Content_tr);
    }

    private void GetDailyList(S2CMsgData message)
    {
        var today = message.Decode<RetTopToday>();
        mSurplusTime = today.times;
        Replace(dailyRankItemList, today.data, bestOfDayContent_tr);
    }

    private static void Replace(List<normalRankItem> rows, IEnumerable<TopList> entries, Node content)
    {
        // Rows are released before the list is cleared, since the list is what leads to their
        // nodes here.
        rows.ForEach(row => row.ReleaseData());
        rows.Clear();
        foreach (var entry in entries)
        {
            // The count before the add is the new row's index: 0 for the first, 1 for the second,
            // which gets the stripe.
            rows.Add(normalRankItem.Create(entry, rows.Count, content));
        }
    }

    private void GetFriendsList(S2CMsgData message)
    {
        // The records are kept because GiveGiftState later marks them as sent.
        friendsItemData = message.Decode<RetFriendRanking>().data;
        friendsItemList.ForEach(row => row.Release());
        friendsItemList.Clear();
        foreach (var friend in friendsItemData)
        {
            friendsItemList.Add(friendItem.Create(friend, friendsItemList.Count, friendsContent_tr));
        }

        noFriends_tr.Active = friendsItemData.Count == 0;
    }

    private void ResponseBlackListInfo(S2CMsgData message)
    {
        _blackListItemList.ForEach(row => row.Release());
        _blackListItemList.Clear();
        foreach (var blocked in message.Decode<BlackLists>().players)
        {
            AddBlackListRow(blocked);
        }
    }

    private void AddBlackListRow(BlackListItemInfo blocked)
    {
        var row = blackListItem.Get(UIManager.Instantiate(nameof(blackListItem), blackListContent_tr));
        _blackListItemList.Add(row.InitData(blocked, _blackListItemList.Count, blackListContent_tr));
    }

    /// <summary>
    /// Answers both blocking and unblocking. A result of -1 leaves before anything changes, so the
    /// rows and the notice stay as they were.
    /// </summary>
    private void ResponseBlackListResult(S2CMsgData message)
    {
        var result = message.Decode<ResultBlackList>();
        if (result.result == -1)
        {
            CustomDebug.LogWarning("The black list could not be changed: " + result.targetRole);
            return;
        }

        if (result.type == ResultBlackList.Otype.OptAdd)
        {
            AddBlocked(result.targetRole);
        }
        else if (result.type == ResultBlackList.Otype.OptDel)
        {
            TipsMessage.OpenKey("LOBBY_8");
            // The row may be missing, for instance if the list was never loaded; the lobby's own
            // black list is still updated below.
            if (_blackListItemList.Find(row => row.roleId == result.targetRole) is { } row)
            {
                row.Release();
                _blackListItemList.Remove(row);
            }

            Lobby.RemoveBlackList(result.targetRole);
            // The rows after the removed one have moved up by one, so the stripes are set again
            // from the new indices.
            for (var i = 0; i < _blackListItemList.Count; i++)
            {
                _blackListItemList[i].UpdateMask(i);
            }
        }

        noBlackList_tr.Active = _blackListItemList.Count == 0;
    }

    /// <summary>
    /// Takes a result that is already decoded and acts on additions only; AddBlocked ignores a role
    /// that already has a row, so hearing of one block twice is harmless.
    /// </summary>
    private void RefBlackListAdd(ResultBlackList result)
    {
        if (result.result != -1 && result.type == ResultBlackList.Otype.OptAdd)
        {
            AddBlocked(result.targetRole);
        }

        noBlackList_tr.Active = _blackListItemList.Count == 0;
    }

    /// <summary>
    /// The profile tells of a block both by its reply and on the bus, and either may reach this screen: the row is added once. A player
    /// who is no friend shows their role id and the stranger's face, since nothing more is known of them here.
    /// </summary>
    private void AddBlocked(string role)
    {
        if (_blackListItemList.Exists(row => row.roleId == role))
        {
            return;
        }

        var head = Lobby.GetFriendItemData(role)?.headInfo ?? new PlayerHeadInfo { name = role, icon = StrangersFace, avator = "" };
        AddBlackListRow(new BlackListItemInfo { role = role, headInfo = head });
    }

    private void GiveGiftState(S2CMsgData message)
    {
        var gift = message.Decode<RetFriendGift>();
        if (gift.success != 0)
        {
            CustomDebug.LogWarning($"The gift to {gift.frole} was refused: {gift.success}");
            return;
        }

        // The record is marked before the row is touched: SetItemState reads isSend, so a later
        // change of presence does not bring the gift button back.
        friendsItemData.Find(friend => friend.role == gift.frole)?.isSend = true;
        var row = friendsItemList.Find(row => row.roleId == gift.frole);
        // A missing row is only logged; the mark on the record and the tip below do not depend on
        // it.
        if (row is null)
        {
            CustomDebug.LogWarning($"The gift to {gift.frole} has no row to show it.");
        }

        row?.SendGoldsSuccess();
        switch (LoginMgr.Instance.mCurrentLogin?.LoginType)
        {
            case eLoginType.eGoogle:
                TipsMessage.OpenKey("FRIEND_10");
                break;
            // A Facebook login gets a tip or a message box only if the lobby still knows the
            // friend, and the box only when from is 2. Logins other than Google and Facebook get
            // neither.
            case eLoginType.eFaceBook when Lobby.GetFriendItemData(gift.frole) is { } friend:
                if (friend.from == 2)
                {
                    UIManager.Instance.OpenMessageBox(
                        Localization.GetStr("SHARED_22"),
                        Localization.GetStr("FRIEND_9"),
                        () => TellOnFacebook(row),
                        Localization.GetStr("CHAT_3"),
                        () => { },
                        Localization.GetStr("SHARED_3"));
                }
                else
                {
                    TipsMessage.OpenKey("FRIEND_10");
                }

                break;
        }
    }

    /// <summary>A request to the friend's Facebook account has no desktop form: the text goes to the clipboard instead.</summary>
    private static void TellOnFacebook(friendItem? row)
    {
        // Checked again because this runs when the box is answered, by which time the login may
        // have changed or the row may have been destroyed.
        if (LoginMgr.Instance.mCurrentLogin?.LoginType != eLoginType.eFaceBook || row is null || row.Node.IsDestroyed)
        {
            return;
        }

        var text = Localization.Format("EMAIL_grab_2", Lobby.Player.headInfo?.name, singleValue.GetInt("NUM_SEND_GOLD"));
        SocialClipboard.Copy(text);
    }

    private void UpdateDataWhenDeleteFriend(string role)
    {
        if (friendsItemList.Find(row => row.roleId == role) is { } row)
        {
            row.Release();
            friendsItemList.Remove(row);
        }
        else
        {
            CustomDebug.LogWarning("No row for the friend " + role);
        }

        // The player's own entry is there to be compared with friends. When the last friend goes,
        // the list holds just that entry, so it is released too and the count of 0 brings up the
        // notice.
        if (friendsItemList is [var last] && last.roleId == RoleInfo.Instance.mSelfId)
        {
            last.Release();
            friendsItemList.Clear();
        }

        noFriends_tr.Active = friendsItemList.Count == 0;
    }

    /// <summary>
    /// A change for someone without a row is ignored; for the others, success carries whether they
    /// are online.
    /// </summary>
    private void UpdateDataWhenFriendOnlineAndOutLine(RetFriendOnLine presence) =>
        friendsItemList.Find(row => row.roleId == presence.role)?.UpdateOnlineAndOutline(presence.success);

    private void UpdateDataWhenAddFriend(FriendList friend)
    {
        friendsItemList.Add(friendItem.Create(friend, friendsItemList.Count, friendsContent_tr));
        // A count of 1 means the list was empty before this friend, so the player's own entry is
        // missing and is added now, at index 1.
        if (friendsItemList.Count == 1)
        {
            var me = Lobby.Player;
            var own = friendItem.Create(
                new FriendList { headInfo = me.headInfo, gold = me.gold, role = me.roleId, exp = (int)me.exp },
                1,
                friendsContent_tr);
            friendsItemList.Add(own);
            // The own entry goes first if the friend is offline or has less gold. With 800 of
            // one's own, an online friend with 500 comes second, but one with 800 or 900 stays
            // first.
            if (friend.isOnLine != 0 || friend.gold < me.gold)
            {
                own.Node.MakeFirstSibling();
                // The nodes' order and the list's order must change together; with two rows,
                // reversing the list is a swap.
                friendsItemList.Reverse();
            }
        }

        noFriends_tr.Active = false;
    }
}
