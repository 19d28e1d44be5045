using gin.game;

namespace poke;

/// <summary>
/// The table's menu and its list of discards. While one is open, a press anywhere closes it and still reaches what lies under the
/// pointer; a press on the open one's own button only closes it.
/// </summary>
internal sealed class TopWindowLogic
{
    private const float DiscardsHiddenX = 424;
    private const float SlideSeconds = 0.3f;

    private readonly game_view _view;

    /// <summary>The buttons whose panels are open.</summary>
    private readonly HashSet<Node> mControl = [];

    private TopWindowLogic(game_view view) => _view = view;

    public static void Wire(game_view view, Action openStore)
    {
        var menus = new TopWindowLogic(view);
        ButtonWarp.Get(view.BtnDown_tr).SetClickFunc(() => menus.show_down(menus.FlipAlone(view.BtnDown_tr)));
        ButtonWarp.Get(view.Ol_rewards_tr).SetClickFunc(() => menus.FlipAlone(view.Ol_rewards_tr));
        view.getButton(view.TableBtn_tr)!.SetClickFunc(menus.FlipDiscards);
        ButtonWarp.Get(view.BtnStore_tr).SetClickFunc(() =>
        {
            menus.disableAll();
            openStore();
        });

        var catcher = TransePress.Get(view.TopEv_tr);
        catcher.mNeedTranse = menus.LetsThrough;
        catcher.mFunc = (_, _) => menus.disableAll();
    }

    private bool LetsThrough(Node? pressed, PointerEvent pointer)
    {
        if (pressed?.GetInParents<EventListener>() is not { } listener || !mControl.Contains(listener.Node))
        {
            return true;
        }

        listener.onClickDown?.Invoke(pointer, listener.Node);
        return false;
    }

    private void FlipDiscards()
    {
        var open = Flip(_view.TableBtn_tr);
        if (open)
        {
            Gin13Rummy.Instance.SendNetMsg(eMsgId.CMD_C2S_GAME_GET_ALL_DROP_CARD, new GetAllDropCard());
        }

        show_discard(open);
    }

    private bool FlipAlone(Node key)
    {
        disableAll(keep: key);
        return Flip(key);
    }

    /// <returns>Whether the key's panel is to be open now.</returns>
    private bool Flip(Node key)
    {
        if (mControl.Remove(key))
        {
            return false;
        }

        mControl.Add(key);
        _view.TopEv_tr.Require<Graphic>().TakesHits = true;
        return true;
    }

    /// <summary>Closes every panel. Of <paramref name="keep"/>'s only the memory that it was open survives.</summary>
    private void disableAll(Node? keep = null)
    {
        mControl.RemoveWhere(key => key != keep);
        show_down(false);
        show_discard(false);
        HideDaysGames();
    }

    // The gift box's panel of the day's games opens and closes by itself, but it would hide the menu that opens over it.
    private void HideDaysGames()
    {
        if (_view.Ol_rewards_win_tr.Get<OnlineRewardCurrent>() is { Node.Active: true } panel)
        {
            panel.Hide();
        }
    }

    private void show_down(bool show) => _view.Down_tr.Active = show;

    private void show_discard(bool show) => SingleAnimation.Get(_view.TableInfo_tr)
        .ShowAni(_view.TableInfo_tr.TweenAnchoredX(show ? 0 : DiscardsHiddenX, SlideSeconds).WithEase(Ease.OutCubic));
}
