using gin.role;

namespace poke;

// Resolving a spin's results, collecting them, the settlement, the rules and the swipe.
public sealed partial class dial_view
{
    private const float Pulse = 0.3f;
    private const float HandRestY = 100;
    private const float HandEndY = -170;
    private const float ClosedRuleHeight = 48;
    private const float OpenRuleHeight = 90;
    private static readonly Vector3 HandStart = new(204, HandRestY, 0);

    // The logs of a second spin that gave another, as the wheel's and the server's developers know them.
    private const string SecondExtraSpinLive = "第二次抽奖，不能抽到再来一次，Warming!!!";
    private const string SecondExtraSpinKept = "转盘第二次内圈结果不能是ExtraSpin";

    /// <summary>Each result calls this when it has flown in; the spin resolves once its pair has.</summary>
    public void CheckResultItemState()
    {
        var (first, second) = isRotateAgain ? (1, 2) : (0, 1);
        if (!dialResultDic.TryGetValue(first, out var chips) || !dialResultDic.TryGetValue(second, out var other)
            || !chips.IsAnimationFinished || !other.IsAnimationFinished)
        {
            return;
        }

        switch (other.GetItemType)
        {
            case dialRewardItemType.Mul:
                var combined = chips.GetContentNums * other.GetContentNums;
                var meet = isRotateAgain ? (Func<Node, Tween>)(node => node.TweenLocalY(0, Half)) : node => node.TweenLocalX(0, Half);
                var together = Tween.Sequence().AppendInterval(isRotateAgain ? Half : 0).Append(meet(chips.Node)).Join(meet(other.Node));
                together.AppendCallback(() =>
                {
                    chips.SetCombineItemData(combined);
                    chips.Node.LocalRotation = Quaternion.Identity;
                    dialResultDic.Remove(second);
                    other.ReleaseData();
                    Tween.Sequence().Append(chips.Node.TweenScale(2, Pulse)).Append(chips.Node.TweenScale(1.3f, Pulse)).AppendCallback(() =>
                    {
                        if (isRotateAgain)
                        {
                            chips.SetItemState(dialRewardItemActionType.Float);
                        }

                        btnCollect_tr.Active = true;
                    });
                });
                break;
            case dialRewardItemType.PrivateTable:
                chips.SetItemState(dialRewardItemActionType.Float);
                other.SetItemState(dialRewardItemActionType.Float);
                btnCollect_tr.Active = true;
                break;
            case dialRewardItemType.ExtraSpin when !isRotateAgain:
                chips.SetItemState(dialRewardItemActionType.Float);
                var wiggle = other.Node.TweenTurnBy(new Vector3(0, 0, 10), 0.1f).Loop(kind: LoopKind.Yoyo);
                other.Node.GetOrAdd<Group>().TweenAlpha(0, 1).OnComplete(() =>
                {
                    wiggle.Kill();
                    PlayHeadTutorial(other.Node.LocalPosition);
                    dialResultDic.Remove(second);
                    other.ReleaseData();
                    (isRotateAgain, isResultPending) = (true, false);
                });
                break;
            case dialRewardItemType.ExtraSpin:
                CustomDebug.LogError(SecondExtraSpinLive);
                break;
        }
    }

    /// <summary>A result that waits to be collected, as the server remembers it.</summary>
    private void InitLastSpinResultData()
    {
        spinNode_tr.Active = workMask_tr.Active = true;
        dialResultDic.Clear();
        isResultPending = true;
        var list = _lastRewardList;
        if (list.Count >= 2 && !RestoreSpin(0, list[0], list[1]) && list.Count >= 4)
        {
            // A second spin never grants a third: such a result is the server's fault, and only the first spin's chips are shown.
            if (Rewards.GetInt(list[3], "type") is 1 or 2)
            {
                RestoreSpin(1, list[2], list[3]);
            }
            else
            {
                CustomDebug.LogError(SecondExtraSpinKept);
            }
        }

        btnCollect_tr.Active = true;
    }

    /// <summary>
    /// Lays out one spin's remembered results, the first spin's at the first pair of places and the second's at the next; chips that
    /// a multiple has combined stand alone. Returns whether the result is final: false when the inner ring gave another spin.
    /// </summary>
    private bool RestoreSpin(int spin, int outer, int inner)
    {
        var (chips, multiple) = (Rewards.GetInt(outer, "reward"), Rewards.GetInt(inner, "multiple"));
        switch (Rewards.GetInt(inner, "type"))
        {
            case 1:
                Add(spin, dialRewardItemType.Coins, chips, spin).SetCombineItemData(multiple * chips);
                return true;
            case 2:
                AddPair(spin, chips, (dialRewardItemType.PrivateTable, multiple));
                return true;
            default:
                Add(spin, dialRewardItemType.Coins, chips, 2 * spin);
                return false;
        }
    }

    private void OnClickCollectReward()
    {
        if (isAskRewardFromServer)
        {
            Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_QUERY_REWARD_ROULETTE, new QueryRewardRoulette());
            isAskRewardFromServer = false;
        }
    }

    private void ResponseGainReward(S2CMsgData message)
    {
        if (!message.Decode<ReturnRewardRoulette>().success)
        {
            TipsMessage.Open("gain rewards failed !!!", 5);
            return;
        }

        var items = dialResultDic.Values.ToList();
        foreach (var item in items)
        {
            item.SetItemState(dialRewardItemActionType.Normal);
            item.Node.TweenLocalPosition(Vector3.Zero, Half);
            item.Node.TweenScale(0, Half);
        }

        dialResultDic.Clear();
        btnCollect_tr.Active = false;
        (Lobby.spinFinish, isResultPending) = (true, false);
        Tween.After(Half, () =>
        {
            spinNode_tr.Active = false;
            settlement_tr.Active = true;
            items.ForEach(item => item.ReleaseData());
            InitSettlementNode();
        });
    }

    private void InitSettlementNode()
    {
        stars_tr.Active = false;
        settlement_tr.SetScale(0);
        SingleAnimation.Get(light_tr).ShowAni(light_tr.TweenTurnBy(new Vector3(0, 0, 360), 3).WithEase(Ease.Linear).Loop());
        var stars = stars_tr.GetOrAdd<Group>();
        (stars.Alpha, stars_tr.Active) = (0, true);
        SingleAnimation.Get(stars_tr).ShowAni(stars.TweenAlpha(1, 1).Loop());
        var head = Lobby.Player.headInfo;
        AvatorSetUtil.SetImage(headImage, head?.icon ?? 0, head?.avator, saveImg: false);
        var coins = NumberShowAni.Get(coins_txt.Node);
        coins.InitFromNum((long)(Lobby.mlastLoginRsp?.playeinfo?.gold ?? Lobby.Player.gold));
        settlement_tr.TweenScale(1, 1).OnComplete(() =>
        {
            coins.SetToNum(Lobby.Player.gold);
            coins.ShowAni(0);
            Tween.After(2, () =>
            {
                isAllProgressFinsih = true;
                EndAnimation();
            });
        });
    }

    private void OnClickRules()
    {
        rulesNode_tr.Active = true;
        titlePanel_tr.Active = spinNode_tr.Active = false;
    }

    private void OnClickBtnRulesClose()
    {
        rulesNode_tr.Active = false;
        titlePanel_tr.Active = spinNode_tr.Active = true;
    }

    private void OnClickRulesItem(int n)
    {
        if (mCurRulesIndex == n)
        {
            return;
        }

        if (mCurRulesIndex >= 0)
        {
            ShowRule(mCurRulesIndex, open: false);
        }

        var content = ShowRule(n, open: true);
        content.Require<Label>("label").Text = Localization.GetStr($"LUCKY_SPIN_{n + 18}");
        mCurRulesIndex = n;
    }

    private void OnClickResetRulesState()
    {
        if (mCurRulesIndex >= 0)
        {
            ShowRule(mCurRulesIndex, open: false);
        }

        mCurRulesIndex = -1;
    }

    /// <summary>Opens or closes a row of the rules: an open row is tall enough for its text under its heading.</summary>
    /// <returns>The row's text.</returns>
    private Node ShowRule(int n, bool open)
    {
        var (item, content) = (rulesItems[n], rulesItems[n].Require("itemContent"));
        (content.Active, item.Size) = (open, item.Size with { Y = open ? OpenRuleHeight : ClosedRuleHeight });
        return content;
    }

    private void OnClickClosePage()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        if (!Wheel.IsTurning)
        {
            EndAnimation();
        }
    }

    // A swipe counts from where the finger went down, not from where the drag was first told apart from a tap.
    private void DialDragBegin(PointerEvent pointer, Node ring) => _beginPosY = pointer.PressPosition.Y;

    private void DialDragEnd(PointerEvent pointer, Node ring)
    {
        if (SpinWheel.StartsTurn(_beginPosY, pointer.Position.Y))
        {
            TryToSpin();
        }
    }

    /// <summary>A hand shows the swipe twice. After an extra spin a turn waits until it has; at the opening none does.</summary>
    private void PlayHeadTutorial(Vector3 from, bool holdsTurn = true)
    {
        (hand_tr.LocalPosition, hand_tr.Active) = (from, true);
        isCanBeRotate &= !holdsTurn;
        SingleAnimation.Get(hand_tr).ShowAni(Tween.Sequence()
            .Append(hand_tr.TweenLocalPosition(HandStart, Half))
            .Append(hand_tr.TweenLocalY(HandEndY, 1))
            .AppendCallback(() => hand_tr.LocalPosition = HandStart)
            .Append(hand_tr.TweenLocalY(HandEndY, 1))
            .AppendCallback(() =>
            {
                hand_tr.Active = false;
                isCanBeRotate = true;
            }));
    }
}
