namespace poke;

/// <summary>A seat's picture: the player's avatar, or the no-user picture for an empty seat.</summary>
public sealed class UIHeadImg : IUIHeadBase
{
    private static Picture? mNoUserSp_;

    public void Fresh(object info)
    {
        if (UIHeadTool.GetData<IHeadImgData>(info) is not { } data)
        {
            return;
        }

        if (data.mEmpty)
        {
            ImageAutoGCMono.Remove(data.mImg);
            data.mImg.Picture = mNoUserSp_ ??= AssetManager.Load<Picture>("Assets/client_res/ui_atlas/cards/copy00_btn_nouser.asset");
        }
        else
        {
            AvatorSetUtil.SetImage(data.mImg, data.mIcon, data.mAvator, saveImg: false);
        }
    }
}

/// <summary>A seat's balance: set at once for a new occupant, and rolled with a floating difference after that.</summary>
public sealed class UIHeadGold : IUIHeadBase
{
    private string? mRoleId_;

    public void Fresh(object info)
    {
        if (UIHeadTool.GetData<IHeadGoldData>(info) is not { } data || UIHeadTool.GetData<IRoleId>(info) is not { } id)
        {
            return;
        }

        var counter = NumberShowAni.Get(data.mGoldText.Node);
        var balance = GameLobby.ChangeNumTwo(data.mGold);
        if (mRoleId_ != id.mID)
        {
            data.mGoldText.Text = UIHeadTool.Format(data.mGold, shorten: true);
            mRoleId_ = id.mID;
            counter.InitFromNum(balance);
            return;
        }

        // Only the player's own seat shows its balance; the others' counters keep count without rolling unseen.
        if (!data.mGoldText.Node.ActiveInHierarchy)
        {
            counter.InitFromNum(balance);
            return;
        }

        counter.SetToNum(balance);
        counter.ShowAni(isFloat: true);
    }
}

/// <summary>Floats the signed result over a seat: the win text for a gain, the loss text otherwise.</summary>
public sealed class UIHeadWinGold : IUIHeadBase
{
    private Tween? _mTween;

    public void Fresh(object info)
    {
        if (UIHeadTool.GetData<IHeadWinGold>(info) is not { } data)
        {
            return;
        }

        var n = data.mWinNum;
        var target = n > 0 ? data.mWinTxt : data.mLostTxt;
        target.Text = (n > 0 ? "+" : "-") + UIHeadTool.Format(Math.Abs(n), shorten: false);
        var node = target.Node;
        _mTween = Tween.Sequence()
            .Insert(0, node.TweenAlpha(1, 0.1f))
            .Insert(0, node.TweenLocalY(80, 0.5f))
            .Insert(1, node.TweenAlpha(0, 0.3f));
        SingleAnimation.Get(node).ShowAni(_mTween);
    }
}

/// <summary>
/// Shakes a head once, along its curve, over half a second; a new shake starts the curve again. A seat shakes with every chip that it
/// throws, so the shake's tween is made once and played again, where one made for each cost some 150 bytes.
/// </summary>
public sealed class UIHeadShake : IUIHeadBase
{
    private const float Length = 0.5f;

    private IHeadShake? _shaken;
    private Tween? _shake;

    public void Fresh(object info)
    {
        if (UIHeadTool.GetData<IHeadShake>(info) is not { } data)
        {
            return;
        }

        if (_shaken == data && _shake is { IsActive: true } shake)
        {
            shake.Restart();
            return;
        }

        _shake?.Kill();
        _shaken = data;
        _shake = Tween.Progress(Length, v => data.mShakeRoot.LocalPosition = data.mInitPos + (data.mAni(v) * data.mShakeOffset))
            .KeptWhenDone().OwnedBy(data.mShakeRoot);
    }
}

/// <summary>A balance set at once, without the rolling counter.</summary>
public sealed class UIHeadGoldOnlyAdd : IUIHeadBase
{
    public void Fresh(object info)
    {
        if (UIHeadTool.GetData<IHeadGoldData>(info) is { } data)
        {
            data.mGoldText.Text = UIHeadTool.Format(data.mGold, shorten: true);
        }
    }
}

/// <summary>A whole-number balance read through getters; its holder hides while nobody sits there.</summary>
public sealed class UIHeadGoldV1(Func<string?> idGet, Func<Label> goldTxtGet, Func<Node> goldControlGet, Func<long> goldNumGet)
    : IUIHeadBase
{
    private string? preRoleId;

    public void Fresh(object info)
    {
        var (id, text, amount) = (idGet(), goldTxtGet(), goldNumGet());
        var counter = NumberShowAni.Get(text.Node);
        if (preRoleId != id)
        {
            text.Text = NumberShow.GetShowNumber(amount, showBM: true, showK: false);
            preRoleId = id;
            counter.InitFromNum(amount);
        }
        else
        {
            counter.SetToNum(amount);
            counter.ShowAni(isFloat: false);
        }

        goldControlGet().LocalScale = Vector3.One * (string.IsNullOrEmpty(id) ? 0 : 1);
    }
}

/// <summary>A picture read through getters: the no-user picture for an empty id, else the avatar.</summary>
public sealed class UIHeadImgV1(Func<Image> imgGet, Func<string?> idGet, Func<string?> avatorGet, Func<int> iconGet) : IUIHeadBase
{
    private static Picture? mNoUserSp_;

    public void Fresh(object info)
    {
        var image = imgGet();
        if (string.IsNullOrEmpty(idGet()))
        {
            ImageAutoGCMono.Remove(image);
            image.Picture = mNoUserSp_ ??= AssetManager.Load<Picture>("Assets/client_res/ui_atlas/cards/copy00_btn_nouser.asset");
        }
        else
        {
            AvatorSetUtil.SetImage(image, iconGet(), avatorGet(), saveImg: false);
        }
    }
}
