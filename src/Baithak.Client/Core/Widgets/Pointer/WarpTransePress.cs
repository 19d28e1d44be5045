namespace poke;

/// <summary>A pass-through layer that knows its menus, shows one at a time and closes them all on a press.</summary>
public sealed class WarpTransePress : TransePress
{
    private readonly OrderedDictionary<Node, Action<bool>> mHideShowAc_ = [];
    private readonly List<Func<Node?, PointerEvent, bool>> mTranseChecks_ = [];
    private Node? mCurrentShow_;

    public WarpTransePress()
    {
        mNeedTranse = CheckTranse;
        mTranseInvoke = HideAll;
    }

    private Graphic? mTranseGraphic_ => Node.Get<Graphic>();

    public static WarpTransePress GetTranse(Node ob) => ob.GetOrAdd<WarpTransePress>();

    /// <summary>Registers how the menu named by <paramref name="tr"/> is shown and hidden.</summary>
    public void RegistHideShow(Node tr, Action<bool> ac) => mHideShowAc_[tr] = ac;

    public void RegistTranseCheckAc(Func<Node?, PointerEvent, bool>? ac)
    {
        if (ac is not null)
        {
            mTranseChecks_.Add(ac);
        }
    }

    /// <summary>Shows or hides a registered menu. Showing it hides the last one and arms the layer.</summary>
    public void SetShow(Node tr, bool showNot)
    {
        if (showNot)
        {
            mTranseGraphic_?.TakesHits = true;
            if (mCurrentShow_.IsAlive() && mCurrentShow_ != tr)
            {
                mHideShowAc_[mCurrentShow_](false);
            }
        }

        mCurrentShow_ = tr;
        mHideShowAc_[tr](showNot);
    }

    public void HideAll()
    {
        mTranseGraphic_?.TakesHits = false;
        foreach (var show in mHideShowAc_.Values.ToArray())
        {
            show(false);
        }
    }

    /// <summary>Tells the registered checks of the press until one answers true. The press goes through whatever they say.</summary>
    public bool CheckTranse(Node? hit, PointerEvent pointer)
    {
        _ = mTranseChecks_.Exists(check => check(hit, pointer));
        return true;
    }
}
