/*
 * One shared instance owns a single panel node, built from the prefab under the top view on the
 * first opening and reused afterwards. Opening and hiding only slide that node and switch its
 * active flag, so the pages, filled once during the build, keep the progress read then. The tab
 * clicks change which page is active without reading anything again. Closing destroys the node and
 * drops the instance, so the next access to Instance starts from nothing and the next opening
 * reads fresh progress.
 */
using System.Globalization;

namespace poke;

/// <summary>
/// The spin wheel's tasks at the rummy table, on two pages of three, each with its condition, its progress and a finished mark. It
/// is a panel of the top layer that slides down from above, and shows the progress of the moment it was built until it is closed.
/// </summary>
public sealed class innerDial_view
{
    public const string Template = "Assets/client_res/prefab/ui/innerDial_view.prefab";

    private const int TasksAPage = 3;

    private static readonly Color GreyText = new(0.5f, 0.5f, 0.5f);
    private static readonly Color TabText = Color.Parse("#FFF8E7");
    private static readonly Color ChosenTabText = Color.Parse("#40190A");

    private static innerDial_view? _instance;

    private innerDial_view()
    {
    }

    public enum pageType
    {
        inside,
        outside,
    }

    public static innerDial_view Instance => _instance ??= new innerDial_view();

    /// <summary>
    /// Null before the first build and after Close. The reference can outlive its node, so the
    /// methods test IsAlive and not just null.
    /// </summary>
    public Node? gameObject { get; private set; }

    public bool isShow { get; private set; }

    /// <summary>
    /// Anchored height of the hidden panel; 0 is its open place, so each slide covers 400 units.
    /// </summary>
    public float orgPosY { get; } = 400;

    public float animationTime { get; } = 0.5f;

    public pageType mCurPageType { get; private set; } = pageType.inside;

    public Color insideTaskColor { get; } = new(203 / 255f, 106 / 255f, 251 / 255f);

    public Color outsideTaskColor { get; } = new(1, 70 / 255f, 130 / 255f);

    /// <summary>
    /// This and the lookups below search by path at each access, so they follow a rebuilt panel and
    /// give null while there is none.
    /// </summary>
    private Node? btnBack_tr => gameObject?.Find("btnBack_tr");

    private Node? btnClose => gameObject?.Find("ViewNode_tr/btnClose");

    private Node? btnTabInside => gameObject?.Find("ViewNode_tr/btnTabInside");

    private Node? btnTabOutside => gameObject?.Find("ViewNode_tr/btnTabOutside");

    private Node? insideNode => gameObject?.Find("ViewNode_tr/insideNode");

    private Node? outsideNode => gameObject?.Find("ViewNode_tr/outsideNode");

    /// <summary>A task's progress; one that the server has not sent counts as none.</summary>
    public static int TaskFinishCount(int index) => GameLobby.Instance.spinTaskStateList.ElementAtOrDefault(index);

    public void DisplayShow()
    {
        // The flag changes when a slide begins, not when it ends, so a second call during the
        // slide turns the panel back.
        if (isShow)
        {
            Hide();
        }
        else
        {
            Open();
        }
    }

    public void Open()
    {
        // Covers both a panel never built and one whose node was destroyed from elsewhere.
        if (!gameObject.IsAlive())
        {
            Build();
        }

        isShow = true;
        gameObject!.Active = true;
        // OutBack carries the panel slightly past 0 before it settles there.
        SingleAnimation.Get(gameObject).ShowAni(gameObject.TweenAnchoredY(0, animationTime).WithEase(Ease.OutBack));
    }

    public void Hide()
    {
        if (!gameObject.IsAlive())
        {
            return;
        }

        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        isShow = false;
        // The local keeps the node for the callback, since Close may set gameObject to null before
        // the slide ends.
        var panel = gameObject;
        // The node is switched off only at the end, or the slide upwards would not be seen.
        SingleAnimation.Get(panel).ShowAni(panel.TweenAnchoredY(orgPosY, animationTime).OnComplete(() => panel.Active = false));
    }

    public void Close()
    {
        if (gameObject is null)
        {
            return;
        }

        if (gameObject.IsAlive())
        {
            gameObject.Destroy();
        }

        // Dropping the instance as well resets the chosen page, because a new one starts on the
        // inside page.
        gameObject = null;
        _instance = null;
    }

    public void SetPage(pageType type)
    {
        var inside = type == pageType.inside;
        // Each tab has a chosen and a plain picture: for the inside page the pair is pj_btn11 and
        // pj_btn22, for the outside page pj_btn1 and pj_btn2.
        SetTab(btnTabInside, inside ? "pj_btn11" : "pj_btn1", chosen: inside);
        SetTab(btnTabOutside, inside ? "pj_btn22" : "pj_btn2", chosen: !inside);
        insideNode?.Active = inside;
        outsideNode?.Active = !inside;
        mCurPageType = type;
    }

    /// <param name="chosen">Whether the tab is the gilt one, whose name is dark to be read.</param>
    private static void SetTab(Node? tab, string sprite, bool chosen)
    {
        if (tab?.Get<Image>() is { } image)
        {
            image.Picture = AssetManager.Load<Picture>($"Assets/client_res/ui_atlas/cards/{sprite}.asset");
        }

        tab?.GetInChildren<Label>()?.Color = chosen ? ChosenTabText : TabText;
    }

    private void Build()
    {
        var top = (top_view)UIManager.Instance.GetTopView()!;
        // An existing root of this name is reused, so building again does not add a second one to
        // the top view.
        var parent = top.Node.Find(nameof(innerDial_view)) ?? top.GetNewChildRoot(nameof(innerDial_view));
        gameObject = AssetManager.Instantiate(Template, parent);
        gameObject.Stretch();
        // Starts at the hidden height, which gives the slide in Open its distance.
        gameObject.AnchoredPosition = new(0, orgPosY);
        EventListener.get(btnClose)!.onClick = (_, _) => Hide();
        EventListener.get(btnBack_tr)!.onClick = (_, _) => Hide();
        top.TakeBackKey(gameObject, Hide);
        ButtonWarp.Get(btnTabInside!).SetClickFunc(() => TurnTo(pageType.inside));
        ButtonWarp.Get(btnTabOutside!).SetClickFunc(() => TurnTo(pageType.outside));
        // Task keys run on across the pages: the outside page takes 1 to 3, the inside page 4 to
        // 6.
        Fill(outsideNode!, "LUCKY_SPIN_02", firstTask: 1, outsideTaskColor);
        Fill(insideNode!, "LUCKY_SPIN_03", firstTask: TasksAPage + 1, insideTaskColor);
        // Uses the remembered page, so a rebuild on the same instance returns to the tab last
        // chosen.
        SetPage(mCurPageType);
    }

    private void TurnTo(pageType page)
    {
        if (mCurPageType != page)
        {
            SetPage(page);
        }
    }

    private static void Fill(Node page, string title, int firstTask, Color done)
    {
        page.Require<Label>("title").Text = Localization.GetStr(title);
        var tasks = XLuaMgr.Instance.spin_condition;
        for (var i = 0; i < TasksAPage; i++)
        {
            // Table keys count from 1, while nodes and the progress list count from 0: the third
            // row of the inside page is item_2, task 6, progress index 5.
            var (item, task) = (page.Require($"item_{i}"), firstTask + i);
            // A count that is not a whole number becomes 0, which a progress of 0 already meets,
            // so that row shows as finished.
            var target = int.TryParse(tasks.GetStr(task, "count"), CultureInfo.InvariantCulture, out var count) ? count : 0;
            var progress = TaskFinishCount(task - 1);
            var finished = progress >= target;
            item.Require("finished").Active = finished;
            var icon = item.Require<Image>("icon");
            // The icon gives way to the finished mark; the two are not shown together.
            icon.Node.Active = !finished;
            icon.Picture = AssetManager.Load<Picture>($"Assets/client_res/ui_atlas/activity/{tasks.GetStr(task, "icon")}.asset");
            var (condition, shown) = (item.Require<Label>("condition"), item.Require<Label>("progress"));
            condition.Text = Localization.Format(tasks.GetStr(task, "chars"), NumberShow.GetShowNumber(target));
            // As on the wheel, a task past its target shows how far it has gone, with its finished mark.
            shown.Text = Localization.Format("SHARED_24", NumberShow.GetShowNumber(progress), NumberShow.GetShowNumber(target));
            condition.Color = shown.Color = finished ? done : GreyText;
        }
    }
}
