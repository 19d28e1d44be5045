namespace poke;

/// <summary>
/// The round opens: black's shield slides in from the left and red's from the right, both swell and settle as they meet, and the VS
/// mark strikes between them.
/// </summary>
public sealed class RedBlackFightBeginAni : ICustomAni
{
    private const float _firstTime = 0.85f;
    private const float _secondTime = 0.166f;
    private const float _threeTime = 0.042f;
    private const float _fourTime = 0.167f;
    private const float _vsBeginTime = 0.6f;
    private const float _endTime = 1.85f;
    private const float _blueTargetX = -90;
    private const float _redTargetX = 0;

    private static readonly Vector3 _blueOrg = new(-750, 40, 0);
    private static readonly Vector3 _redOrg = new(750, -17, 0);
    private static readonly Vector3 _orgScale = Vector3.One;
    private static readonly Vector3 _targetScale = new(1.1f, 1.1f, 1);

    private readonly Node mGameBeginAniNode;
    private readonly Node _redPart;
    private readonly Node _blackPart;
    private readonly Node _vsPart;
    private Sequence? _tween;

    public RedBlackFightBeginAni(Node gameBeginAniNode)
    {
        mGameBeginAniNode = gameBeginAniNode;
        _redPart = gameBeginAniNode.Require("redPart");
        _blackPart = gameBeginAniNode.Require("blackPart");
        _vsPart = gameBeginAniNode.Require("vsPart");
    }

    public float BeginAni(object? data)
    {
        _redPart.LocalScale = _blackPart.LocalScale = _orgScale;
        _blackPart.AnchoredPosition3D = _blueOrg;
        _redPart.AnchoredPosition3D = _redOrg;
        mGameBeginAniNode.Active = true;
        _vsPart.Active = false;
        _tween?.Kill();

        _tween = Tween.Sequence();
        foreach (var (part, x) in (ReadOnlySpan<(Node, float)>)[(_redPart, _redTargetX), (_blackPart, _blueTargetX)])
        {
            _tween.Insert(0, part.TweenAnchoredX(x, _firstTime).WithEase(Ease.InExpo))
                .Insert(_firstTime, part.TweenScale(_targetScale, _secondTime))
                .Insert(_firstTime + _secondTime + _threeTime, part.TweenScale(_orgScale, _fourTime));
        }

        _tween.InsertCallback(_vsBeginTime, StrikeVersus).InsertCallback(_endTime, ClearData).OwnedBy(mGameBeginAniNode);
        return _endTime;
    }

    public float GetAniTime() => _endTime;

    public void EndAni() => ClearData();

    /// <summary>The VS mark's effect: it lands large and settles with a shake.</summary>
    private void StrikeVersus()
    {
        RedFightHelper.PlayOneShotAudio(SoundId.Versus);
        _vsPart.Active = true;
        var effect = _vsPart.GetChild(0);
        effect.KillTweens();
        effect.LocalScale = new Vector3(2.2f);
        Tween.Sequence().Append(effect.TweenScale(1, 0.25f).WithEase(Ease.InQuad))
            .Append(effect.PunchScale(new Vector3(0.25f), 0.35f, vibrato: 3)).OwnedBy(effect);
    }

    private void ClearData()
    {
        _tween?.Kill();
        _tween = null;
        if (mGameBeginAniNode.IsAlive())
        {
            mGameBeginAniNode.Active = false;
            _vsPart.Active = false;
            _vsPart.GetChild(0).KillTweens();
        }
    }
}

/// <summary>Three cards, face down, to each colour, dealt one by one from the middle of the table to their places.</summary>
public sealed class RedBlackFightDispatchCardsAni : ICustomAni
{
    private static readonly float[] _moveTimeLst = [0.3f, 0.3f, 0.2f, 0.2f, 0.1f, 0.1f];
    private static readonly float[] _delayTimeLst = [0, 0.3f, 0.6f, 0.8f, 1.0f, 1.1f];

    /// <summary>Dealing order: the cards go to black and red by turns, from the outside in.</summary>
    private static readonly int[] Order = [0, 5, 1, 4, 2, 3];

    private readonly red_black_view _view;
    private readonly Node[] _cardsLst;
    private readonly float[] _cardsPosLst;
    private readonly float _cardY;
    private readonly List<Tween> _tweens = [];

    public RedBlackFightDispatchCardsAni(red_black_view view)
    {
        _view = view;
        _cardsLst = [.. Order.Select(card => view.GetCards()[card])];
        _cardsPosLst = [.. Order.Select(card => view.cardPlaces[card].LocalPosition.X)];
        _cardY = view.cardPlaces[0].LocalPosition.Y;
    }

    public float BeginAni(object? data)
    {
        _view.TransitAniBegin(chipBegin: true);
        foreach (var card in _cardsLst)
        {
            card.LocalPosition = new Vector3(0, _cardY, 0);
            card.LocalScale = Vector3.One;
            card.Active = true;
            card.Require("back").Active = true;
        }

        _tweens.ForEach(tween => tween.Kill());
        _tweens.Clear();
        for (var k = 0; k < _cardsLst.Length; k++)
        {
            _tweens.Add(_cardsLst[k].TweenLocalX(_cardsPosLst[k], _moveTimeLst[k]).WithDelay(_delayTimeLst[k])
                .OnComplete(() => RedFightHelper.PlayOneShotAudio(SoundId.CardDeal)).OwnedBy(_cardsLst[k]));
        }

        return GetAniTime();
    }

    public float GetAniTime() => _moveTimeLst.Sum();

    public void EndAni()
    {
        _tweens.ForEach(tween => tween.Kill());
        _tweens.Clear();
        for (var k = 0; k < _cardsLst.Length; k++)
        {
            if (_cardsLst[k].IsAlive())
            {
                _cardsLst[k].LocalPosition = new Vector3(_cardsPosLst[k], _cardY, 0);
            }
        }
    }
}

/// <summary>The betting countdown; when it runs out, betting closes.</summary>
public sealed class RBTimeShow(int betTime, long endUtcTime) : ICustomAni
{
    private const float VibrateFrom = 5;

    private Tween? _countdown;

    public float BeginAni(object? data)
    {
        var view = RedBlackFightDataUtil.mData!.mView!;
        var remaining = (endUtcTime / 1000) - GameLobby.Instance.ServerTime;
        CustomDebug.LogWarning($"Server Bet Time：{remaining}");
        var format = Localization.GetStr("SHOW_BET_REDANDBLUE_2");
        var vibrated = false;
        var shown = (float)remaining;
        var second = -1;
        _countdown = Tween.To(() => shown, value =>
        {
            shown = value;
            view.Time_img.FillAmount = betTime > 0 ? value / betTime : 0;
            if ((int)value != second)
            {
                second = (int)value;
                view.Time_txt.Text = string.Format(format, second);
            }

            if (value <= VibrateFrom && !vibrated)
            {
                vibrated = true;
                SystemSetting.Instance.VibrateIfOn();
            }
        }, 0, Math.Max(remaining, 0));
        if (remaining <= 0)
        {
            return betTime;
        }

        var timer = view.Time_tr;
        timer.KillTweens();
        Tween.Sequence().Append(timer.TweenScale(1, 0.3f).WithEase(Ease.OutBack))
            .InsertCallback(0, () => RedFightHelper.PlayOneShotAudio(SoundId.YourTurn))
            .InsertCallback(Math.Max(betTime - 5, 0), () => RedFightHelper.PlayOneShotAudio(SoundId.TimeWarning)).OwnedBy(timer);
        _countdown.OnComplete(() =>
        {
            EndAni();
            RedBlackFightNetSystem.EnterSettle(true);
        });
        return betTime;
    }

    public float GetAniTime() => betTime;

    public void EndAni()
    {
        _countdown?.Kill();
        if (RedBlackFightDataUtil.mData?.mView is { } view)
        {
            view.Time_tr.KillTweens();
            view.Time_tr.TweenScale(0, 0.3f);
        }
    }
}
