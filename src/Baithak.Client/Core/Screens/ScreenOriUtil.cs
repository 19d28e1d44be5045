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

    private static readonly string[] Scenery = ["sceen", "Table_Proxy"];

    private static Action? mOriFinalAction_;
    private static List<Node>? mHiddenScenery_;

    private ScreenOriUtil()
    {
    }

    public static void ChangeOri(eOri ori)
    {
        Display.Current.Orientation = ori == eOri.ePort ? Orientation.Portrait : Orientation.Landscape;
        ShowScenery(ori == eOri.eHori);
    }

    /// <summary>
    /// The lobby's scenery and the table lie on their side behind the screens. An upright screen covers them all over, so they are put
    /// away while it stands, rather than drawn unseen in its first frames, and come back as they were.
    /// </summary>
    private static void ShowScenery(bool show)
    {
        if (!show && mHiddenScenery_ is null)
        {
            var scenery = Scenery.Select(path => World.Current.Find($"SceneConfig/{path}")).OfType<Node>();
            mHiddenScenery_ = [.. scenery.Where(node => node.Active)];
            mHiddenScenery_.ForEach(node => node.Active = false);
        }
        else if (show && mHiddenScenery_ is { } hidden)
        {
            mHiddenScenery_ = null;
            hidden.Where(node => node.IsAlive()).ToList().ForEach(node => node.Active = true);
        }
    }

    /// <summary>Abandons a turn that is under way, and turns the screen.</summary>
    public static void OriChangeFinal(eOri ori)
    {
        SetFinalAction(null);
        ChangeOri(ori);
    }

    /// <summary>Turns the screen behind the waiting overlay, and runs <paramref name="down"/> once it has its new shape.</summary>
    /// <remarks>
    /// The screen takes its new shape at the start of a frame, and <paramref name="down"/> runs then, so that the frame shows what it
    /// brings: waiting for the next look, a thirtieth of a second, the window's first frame in the new shape showed the screen that
    /// was being left, laid out afresh for it, as the lobby squeezed upright.
    /// </remarks>
    public static void OriChangeDownDoAc(eOri downOri, Action? down)
    {
        var (poll, world) = (Tween.Sequence(), World.Current);
        SetFinalAction(() =>
        {
            poll.Kill();
            world.Resized -= Check;
            MsgHideView.SetShow(mHideId, "", false);
        });
        MsgHideView.SetShow(mHideId, "", true);
        ChangeOri(downOri);
        world.Resized += Check;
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

    public override void Init()
    {
        mHiddenScenery_ = null;
        MsgMgr.Instance.Regist(eMsg.eCloseAllUI, this);
    }

    public override void ReleaseIns()
    {
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        OriChangeFinal(eOri.eHori);
        return false;
    }
}
