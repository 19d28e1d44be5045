namespace poke;

// Taps, drags and the discard.
public sealed partial class CardOperator
{
    /// <summary>The seconds within which a second tap discards.</summary>
    private const float _delayTime = 0.2f;

    /// <summary>How far above the arc a card rides that may not leave the fan.</summary>
    private const float RideHeight = 30;

    /// <summary>The share of a card's height at which the discard pile begins to pull.</summary>
    private const float NearShare = 0.75f;

    private readonly EventListener _listener;
    private double _oldClickTime = double.NegativeInfinity;
    private Zone _zone;

    private enum Zone
    {
        /// <summary>The card slides along the fan.</summary>
        Fan,

        /// <summary>The pile pulls at the card, but its gap is kept.</summary>
        Near,

        /// <summary>Letting go discards the card.</summary>
        Far,
    }

    /// <summary>The slot that the card had when its drag began.</summary>
    public int OrgIndex { get; private set; }

    /// <summary>The slot that the dragged card would drop into.</summary>
    public int NowIndex { get; set; }

    private bool IsDragged => _fan.GetChooseCard == this;

    /// <summary>Takes this operator's handlers off the card, but none that the discard pile has given it since.</summary>
    public void UnRegistBtnEvent()
    {
        if (_listener.onDrag?.Target == this)
        {
            _listener.onDragBegin = _listener.onDrag = _listener.onDragEnd = null;
        }

        if (_listener.onClick?.Target == this)
        {
            _listener.onClick = null;
        }
    }

    /// <summary>Discards the card without asking whether that is allowed.</summary>
    public void DiscardCard()
    {
        var data = Data;
        Retire();

        // The fan is rebuilt only with the server's answer, and until then its slots must still be those of the hand.
        _fan.Remove(SelfObject);
        CardGroupManager.Instance.RemoveCard(data);
        _fan.mOperCenter?.DiscardCard(data.mValue);
        AudioMgr.Instance.PlayOneShot(SoundId.CardRelease);
        _fan.ResetCardPositon();
    }

    /// <summary>A tap that selects or deselects, and never discards.</summary>
    /// <returns>False when the tutorial has ignored the tap or taken it for itself.</returns>
    public bool OnClick()
    {
        var isGroupStep = _fan.GetTutorialGroupCardsList is not null;
        if (!isGroupStep && tutorialManager.Instance.IsInTutorial())
        {
            return false;
        }

        _fan.UpdateScaleWhenClick(this);
        if (isGroupStep)
        {
            _fan.JudgeGuideTap(this);
        }

        return !isGroupStep;
    }

    private void OnClickCopy(PointerEvent pointer, Node card)
    {
        if (!OnClick())
        {
            return;
        }

        if (Time.Real - _oldClickTime < _delayTime && _fan.MayDiscard(Data.mValue))
        {
            DiscardCard();
            _fan.ClearSelectedList();
        }

        _oldClickTime = Time.Real;
    }

    private void OnDragBegin(PointerEvent pointer, Node card)
    {
        NowIndex = OrgIndex = CalcCardOrgIndex();
        _fan.SetChooseCard(this);
        if (IsDragged)
        {
            _zone = Zone.Fan;
            _fan.UpdateCardBegion();
            AudioMgr.Instance.PlayOneShot(SoundId.CardLift);
        }
    }

    private void OnDrag(PointerEvent pointer, Node card)
    {
        if (!IsDragged || _anchor?.ScreenToLocal(pointer.Position) is not { } point)
        {
            return;
        }

        var bars = CardGroupManager.Instance;
        bars.DragUpdate();
        var before = mLocalPos;
        if (_fan.MayDiscard(Data.mValue))
        {
            mLocalPos = point.Length() < FanGeometry.Radius ? FanGeometry.OnArc(point.X) : new(point, 0);
            _zone = ZoneAt(before);
        }
        else
        {
            mLocalPos = FanGeometry.OnArc(point.X) + new Vector3(0, RideHeight, 0);
            _zone = Zone.Fan;
        }

        NowIndex = CalcNowIndex();
        _fan.UpdateTargetCard(_zone == Zone.Far);
        _fan.UpdateCardScaleWhenDrag(_zone == Zone.Far);
        bars.IsChooseCardOutOfGroup = _zone != Zone.Fan;
        if (_zone != Zone.Fan)
        {
            DrawAt(0);
        }

        ShowHeld();
    }

    private void OnDragEnd(PointerEvent pointer, Node card)
    {
        var bars = CardGroupManager.Instance;
        bars.IsChooseCardOutOfGroup = false;
        if (!IsDragged)
        {
            return;
        }

        AudioMgr.Instance.PlayOneShot(SoundId.CardsGather);
        switch (_fan.MayDiscard(Data.mValue) ? ZoneAt(mLocalPos) : Zone.Fan)
        {
            case Zone.Far when _fan.IsCanBeDiscard:
                DiscardCard();
                break;
            case Zone.Far:
                bars.DragEndUpdateWhenInvailArea(this);
                DropIntoGap();
                break;
            case Zone.Near:
                // Short of the open pile, a lesson's move counts as one along the fan: the card lands where the gap is.
                bars.DragEndUpdateWhenInvailArea(this);
                DropIntoGap();
                _fan.JudgeGuideMove(this);
                break;
            default:
                DropIntoGap();
                _fan.JudgeGuideMove(this);
                break;
        }

        _fan.SetChooseCard(null);
        _fan.ClearSelectedList();
        bars.DragUpdate();
    }

    private void DropIntoGap()
    {
        _fan.UpdateCardEnd();
        _fan.ResetCardPositon();
        if (OrgIndex != NowIndex)
        {
            _fan.mOperCenter?.ChangeCard(OrgIndex, NowIndex);
        }
    }

    private void ShowHeld()
    {
        SelfObject.LocalPosition = mLocalPos;
        SelfObject.LocalRotation = FanGeometry.Lean(mLocalPos);
        if (_zone != Zone.Fan)
        {
            _fan.DiscardSource?.SetPos(SelfObject);
        }
    }

    private Zone ZoneAt(Vector3 position) => ((position.AsVector2().Length() - FanGeometry.Radius) / SelfObject.Height) switch
    {
        > 1 => Zone.Far,
        > NearShare => Zone.Near,
        _ => Zone.Fan,
    };

    private int CalcCardOrgIndex()
    {
        for (var i = 0; i < _fan.CardsList.Count; i++)
        {
            if (_fan.CardsList[i] == this)
            {
                return i;
            }
        }

        CustomDebug.LogError("-1");
        return -1;
    }

    private int CalcNowIndex()
    {
        var (others, slot) = (_fan.CardsList, 0);
        while (slot < others.Count && others[slot].CurLocalPosX <= CurLocalPosX)
        {
            slot++;
        }

        return slot;
    }
}
