using System.Globalization;

namespace poke;

/// <summary>
/// Celebrates a new level with the rewards of its row of <c>level</c>: chips, and at some levels a private table or chat. They appear
/// one by one, and after a pause fly to the lobby's mail button, where the server has put them, before the pop-up closes.
/// </summary>
public sealed class lvup_view : UIBase
{
    private const float RewardY = -11.3f;
    private const float Step = 0.5f;
    private const float Pause = 5;

    [Bind] public Node mask_tr = null!;
    [Bind] public Node content_tr = null!;
    [Bind] public Node effectBg_tr = null!;
    [Bind] public Node starEffect_tr = null!;
    [Bind] public Label level_txt = null!;
    [Bind] public Node rewards_tr = null!;
    [Bind("*/rewards_tr/chips_tr")] public Node chips_tr = null!;
    [Bind("*/rewards_tr/chips_tr/amount_txt")] public Label chipsAmount_txt = null!;
    [Bind("*/rewards_tr/private_tr")] public Node private_tr = null!;
    [Bind("*/rewards_tr/private_tr/name_txt")] public Label privateName_txt = null!;
    [Bind("*/rewards_tr/chat_tr")] public Node chat_tr = null!;
    [Bind("*/rewards_tr/chat_tr/name_txt")] public Label chatName_txt = null!;
    [Bind] public Node btnClose_tr = null!;

    /// <summary>The level to show; -1, for none, until an opener sets it. It is not reset after use.</summary>
    public static int level { get; set; } = -1;

    public bool canBeClose { get; private set; }

    /// <summary>The rewards shown, in the order chips, private table, chat.</summary>
    public List<Node> showRewardNodes { get; } = [];

    public override bool IsFullScreenView() => false;

    // On the layer of the message boxes, so that a box that was open before it does not hide it.
    public override ViewType GetViewType() => ViewType.Notice;

    /// <summary>Seconds that the revealed page has stood uncovered by any box; null before the reveal ends and once it closes.</summary>
    private float? _readFor;

    public override void OnCreate()
    {
        base.OnCreate();
        EventListener.get(btnClose_tr).onClick = (_, _) => OnClickClose();
        EventListener.get(mask_tr).onClick = (_, _) => OnClickClose();

        // The pause before the page goes by itself counts only while nothing lies over it.
        onMonoUpdate += () =>
        {
            if (_readFor is { } read && !UIManager.Instance.IsCovered(this))
            {
                _readFor = read + Time.Delta;
                if (_readFor >= Pause)
                {
                    _readFor = null;
                    ClosePageAnimation(0);
                }
            }
        };
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        Fill();
        chat_tr.Active = chips_tr.Active = private_tr.Active = btnClose_tr.Active = false;
        SingleAnimation.Get(effectBg_tr).ShowAni(effectBg_tr.TweenTurnBy(new Vector3(0, 0, 360), 3).WithEase(Ease.Linear).Loop());
        content_tr.SetScale(0);
        starEffect_tr.Active = false;
        content_tr.TweenScale(1.2f, Step).WithEase(Ease.OutBack).OnComplete(Reveal);
        AudioMgr.Instance.PlayOneShot(SoundId.Reward);
    }

    private static Group Faded(Node node)
    {
        var group = node.GetOrAdd<Group>();
        group.Alpha = 0;
        return group;
    }

    private void Fill()
    {
        showRewardNodes.Clear();
        if (level == -1)
        {
            return;
        }

        var table = XLuaMgr.Instance.lvup_reward;
        level_txt.Text = level.ToString(CultureInfo.InvariantCulture);
        chipsAmount_txt.Text = NumberShow.GetShowNumber(table.GetInt(level, "gold_arg"));
        showRewardNodes.Add(chips_tr);
        AddItem(private_tr, privateName_txt, table.GetInt(level, "private"));
        AddItem(chat_tr, chatName_txt, table.GetInt(level, "chat"));
        float[] places = showRewardNodes.Count switch { 1 => [0], 2 => [-150, 150], _ => [-285, 0, 285] };
        for (var i = 0; i < Math.Min(showRewardNodes.Count, places.Length); i++)
        {
            showRewardNodes[i].LocalPosition = new(places[i], RewardY, 0);
        }
    }

    private void AddItem(Node node, Label name, int item)
    {
        node.Active = item != -1;
        if (item != -1)
        {
            name.Text = Localization.GetStr(XLuaMgr.Instance.item.GetStr(item, "language_id"));
            showRewardNodes.Add(node);
        }
    }

    private void Reveal()
    {
        starEffect_tr.Active = true;
        var stars = Faded(starEffect_tr);
        stars.TweenAlpha(1, 1).Loop();
        var sequence = Tween.Sequence();
        foreach (var node in new[] { chips_tr, private_tr, chat_tr, btnClose_tr })
        {
            var group = Faded(node);
            node.Active = node == btnClose_tr || showRewardNodes.Contains(node);
            sequence.Append(group.TweenAlpha(1, Step));
        }

        sequence.AppendCallback(() =>
        {
            canBeClose = true;
            _readFor = 0;
        });
        SingleAnimation.Get(rewards_tr).ShowAni(sequence);
    }

    /// <summary>After a delay the page fades, and the rewards fly to the mail button.</summary>
    private void ClosePageAnimation(float delay)
    {
        var fade = Tween.Sequence().AppendInterval(delay).Append(content_tr.GetOrAdd<Group>().TweenAlpha(0, Step));
        SingleAnimation.Get(content_tr).ShowAni(fade);
        SingleAnimation.Get(btnClose_tr).ShowAni(Tween.Sequence().AppendInterval(delay)
            .Append(btnClose_tr.GetOrAdd<Group>().TweenAlpha(0, Step))
            .AppendCallback(FlyToMail));
    }

    private void FlyToMail()
    {
        var camera = UIManager.Instance.UiCamera;
        var target = rewards_tr.ScreenToLocal(camera.WorldToScreen(lobby_view_v2.inboxPosition).AsVector2()) ?? Vector2.Zero;
        AudioMgr.Instance.PlayOneShot(SoundId.RewardFly);
        foreach (var node in new[] { chips_tr, chat_tr, private_tr })
        {
            node.TweenLocalPosition(new Vector3(target, 0), Step);
            var shrink = node.TweenScale(0, Step);
            if (node == private_tr)
            {
                shrink.OnComplete(() => UIManager.Instance.CloseView(nameof(lvup_view), this));
            }
        }
    }

    private void OnClickClose()
    {
        if (canBeClose)
        {
            (canBeClose, _readFor) = (false, null);
            AudioMgr.Instance.PlayOneShot(SoundId.Button);
            ClosePageAnimation(0);
        }
    }
}
