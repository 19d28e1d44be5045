namespace poke;

public enum eOri
{
    eHori,
    ePort,
}

/// <summary>Turns the screen to portrait and back. Closing all screens always turns it back.</summary>
public sealed class ScreenOriUtil : Singleton<ScreenOriUtil>, IMsg
{
    private const string mHideId = "changeOri";
    private const float mFrame_ = 1f / 30;

    private static Action? mOriFinalAction_;

    private ScreenOriUtil()
    {
    }

    public static void ChangeOri(eOri ori) =>
        Display.Current.Orientation = ori == eOri.ePort ? Orientation.Portrait : Orientation.Landscape;

    /// <summary>Abandons a turn that is under way, and turns the screen.</summary>
    public static void OriChangeFinal(eOri ori)
    {
        SetFinalAction(null);
        ChangeOri(ori);
    }

    /// <summary>Turns the screen behind the waiting overlay, and runs <paramref name="down"/> once it has its new shape.</summary>
    public static void OriChangeDownDoAc(eOri downOri, Action? down)
    {
        var poll = Tween.Sequence();
        SetFinalAction(() =>
        {
            poll.Kill();
            MsgHideView.SetShow(mHideId, "", false);
        });
        MsgHideView.SetShow(mHideId, "", true);
        ChangeOri(downOri);
        poll.AppendInterval(mFrame_).AppendCallback(Check).Loop();
        Check();

        void Check()
        {
            if (downOri == eOri.ePort ? Screen.Width < Screen.Height : Screen.Height < Screen.Width)
            {
                SetFinalAction(null);
                down?.Invoke();
            }
        }
    }

    /// <summary>Runs the pending clean-up, and keeps <paramref name="action"/> as the next.</summary>
    public static void SetFinalAction(Action? action)
    {
        var pending = mOriFinalAction_;
        mOriFinalAction_ = action;
        pending?.Invoke();
    }

    public override void Init() => MsgMgr.Instance.Regist(eMsg.eCloseAllUI, this);

    public override void ReleaseIns()
    {
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        OriChangeFinal(eOri.eHori);
        return false;
    }
}
