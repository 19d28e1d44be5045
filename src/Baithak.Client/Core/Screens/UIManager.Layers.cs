namespace poke;

public sealed partial class UIManager
{
    /// <summary>Files a new view in its layer, and shows it unless <paramref name="args"/> is null.</summary>
    internal void File(string uiName, UIBase ui, object?[]? args)
    {
        switch (ui.GetViewType())
        {
            case ViewType.Pop:
                mCurPopSort = HighestOrder(mPopUiList, ViewType.Pop);
                FileInList(mPopUiList, ui, args);
                break;
            case ViewType.Notice:
                mCurNoticeSort = HighestOrder(mNoticeUiList, ViewType.Notice);
                FileInList(mNoticeUiList, ui, args);
                break;
            case ViewType.Top:
                FileTopView(ui, args);
                break;
            default:
                FileNormalView(uiName, ui, args);
                break;
        }
    }

    private static int HighestOrder(List<UIBase> views, ViewType layer)
    {
        views.RemoveAll(ui => !ui.IsAlive());

        // A loop, which is compiled ahead: the query over the orders, a sequence of a value type, was compiled at the first dialog's
        // opening, the stake chooser's tap, some 3.5 ms of its frame.
        var highest = (int)layer;
        foreach (var ui in views)
        {
            highest = Math.Max(highest, ui.GetSortingOrder());
        }

        return highest;
    }

    private static void FileInList(List<UIBase> views, UIBase ui, object?[]? args)
    {
        // Listed first, so that a view that closes itself while it is being shown is found.
        views.Add(ui);
        Show(ui, args);
    }

    private static void Show(UIBase ui, object?[]? args)
    {
        if (args is not null)
        {
            UIBase.Guard(() => ui.OnShow(args));
        }
    }

    private static void Dismiss(UIBase? ui, bool isClose)
    {
        if (ui.IsAlive())
        {
            UIBase.Guard(ui.OnHide);
            if (isClose)
            {
                UIBase.Guard(ui.OnRelease);
            }
        }
    }

    private void OpenLuaView(string uiName, object?[] args)
    {
        var ui = Instantiate(uiName, UiParent).Add<UILua>();

        // Only the script knows its layer, and the first showing is what loads it. The order that takes is given back.
        var normalSort = mCurNormalSort;
        Show(ui, args);
        mCurNormalSort = normalSort;
        if (!ui.IsLoaded)
        {
            ui.Node.Destroy();
            return;
        }

        File(uiName, ui, args: null);
        Show(ui, args);
    }

    private void FileTopView(UIBase ui, object?[]? args)
    {
        if (mTopView.IsAlive())
        {
            ui.Node.Destroy();
        }
        else
        {
            mTopView = ui;
        }

        mCurTopSort = (int)ViewType.Top;
        Show(mTopView, args);
    }

    private void CloseTopView()
    {
        var top = mTopView;
        mTopView = null;
        Dismiss(top, isClose: true);
    }

    private void FileNormalView(string uiName, UIBase ui, object?[]? args)
    {
        if (ui == mCurNormalView)
        {
            return;
        }

        mNormalUiStack.Remove(ui);
        if (mCurNormalView.OrNull() is { } current)
        {
            if (ui.IsFullScreenView() && current.IsAutoDisable())
            {
                Dismiss(current, isClose: false);
                mCurNormalSort -= mIntervalOrder;
            }

            mNormalUiStack.Add(current);
        }

        // Current before it is shown, so that a screen that it opens meanwhile stacks on top of it.
        mCurNormalSort = Math.Max(mCurNormalSort, (int)ViewType.Normal);
        mCurNormalView = mNormalViewCache[uiName] = ui;
        Show(ui, args);
    }

    private void HideOrCloseNormalView(string uiName, bool isClose)
    {
        var ui = mNormalViewCache[uiName];
        if (isClose)
        {
            mNormalViewCache.Remove(uiName);
        }

        if (ui != mCurNormalView)
        {
            // A view that was hidden earlier is in no stack, but closing it must still release it.
            if (mNormalUiStack.Remove(ui) || isClose)
            {
                Dismiss(ui, isClose);
            }

            return;
        }

        mCurNormalSort -= mIntervalOrder;
        var previous = mCurNormalView = PopStack();
        Dismiss(ui, isClose);
        if (previous.IsAlive() && previous == mCurNormalView && previous.IsAutoDisable() && (ui.IsFullScreenView() || previous.isHide))
        {
            Show(previous, []);
        }
    }

    private UIBase? PopStack()
    {
        mNormalUiStack.RemoveAll(ui => !ui.IsAlive());
        if (mNormalUiStack is not [.., var top])
        {
            return null;
        }

        mNormalUiStack.RemoveAt(mNormalUiStack.Count - 1);
        return top;
    }
}
