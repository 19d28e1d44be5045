/*
 * Draws UI elements grey, highlighted or tinted by switching flag bits on each graphic, and
 * darkens the whole UI by fading a colour on the shared renderer. The subtree methods walk the
 * graphics and pass each to ChangeSomething, which reads the current flags, sets or clears one and
 * writes them back. Dimming starts from a message carrying a bool, or from a direct call, and runs
 * the renderer colour and an overlay's alpha together. Init has to run first, since it sets the
 * starting colours and registers for the message.
 */
namespace poke;

/// <summary>How an element is drawn. The values are those of <see cref="Effects"/>.</summary>
[Flags]
public enum eMatType
{
    eGray = Effects.Grey,
    eNoControl = Effects.Undimmed,
    eMulColor = Effects.Multiplied,
}

/// <summary>Greys and highlights elements, and dims the whole UI on <see cref="eMsg.eUIBacking"/>.</summary>
public sealed class UIRenderUtil : Singleton<UIRenderUtil>, IMsg
{
    private const string ExemptPrefix = "IgnoreRender";
    private const float DimLevel = 0.55f;
    private const float OverlayAlpha = 0.59f;
    private const float FadeSeconds = 0.3f;

    private UIRenderUtil()
    {
    }

    private static Renderer Renderer => World.Current.Renderer;

    public override void Init()
    {
        Renderer.DimColor = Color.White;
        Renderer.MultiplyColor = new(0.5f, 0.5f, 0.5f);
        MsgMgr.Instance.Regist(eMsg.eUIBacking, this);
    }

    public override void ReleaseIns()
    {
        base.ReleaseIns();
        MsgMgr.Instance.UnRegist(eMsg.eUIBacking, this);
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eUIBacking && extra is bool dim)
        {
            (dim ? (Action)ShowBlaking : HideBlaking)();
        }

        return false;
    }

    /// <summary>Sets or clears flags on a subtree, except on nodes whose name begins with "IgnoreRender".</summary>
    public void ChangeAll(Node? tr, eMatType t, bool changeTo)
    {
        if (!tr.IsAlive())
        {
            CustomDebug.LogError("hight light transform is null!!!");
            return;
        }

        foreach (var graphic in tr.AllInChildren<Graphic>())
        {
            // Only the graphic's own node is tested, so children of an exempt node still change
            // unless their names begin the same way.
            if (!graphic.Node.Name.StartsWith(ExemptPrefix, StringComparison.Ordinal))
            {
                ChangeSomething(graphic, t, changeTo);
            }
        }
    }

    public void GrayAll(Node? tr, bool gray) => ChangeAll(tr, eMatType.eGray, gray);

    public void HighLightAll(Node? tr, bool hilight) => ChangeAll(tr, eMatType.eNoControl, hilight);

    public void GrayCur(Node target, bool isGray) => ChangeSomething(target.Get<Graphic>(), eMatType.eGray, isGray);

    /// <summary>
    /// With a null graphic the right-hand side is not evaluated, so GetCurrentInfo never receives
    /// null from here.
    /// </summary>
    public void ChangeSomething(Graphic? img, eMatType t, bool need) =>
        img?.Effects = (Effects)GetNeedSomething(GetCurrentInfo(img), need, t);

    public eMatType GetCurrentInfo(Graphic img) => (eMatType)img.Effects;

    /// <summary>
    /// Other flags survive: clearing eGray from eGray | eMulColor leaves eMulColor.
    /// </summary>
    public eMatType GetNeedSomething(eMatType cur, bool need, eMatType type) => need ? cur | type : cur & ~type;

    public eMatType GetControl(eMatType cur, bool control) => GetNeedSomething(cur, control, eMatType.eNoControl);

    public void ChangeAllColor(Node? ob, Color col)
    {
        // A null node gives an empty loop, without the error that ChangeAll logs.
        foreach (var graphic in ob.OrNull()?.AllInChildren<Graphic>() ?? [])
        {
            graphic.Color = col;
        }
    }

    public void ShowBlaking()
    {
        SceneUIInfoMgr.Instance.mFirstPlan.Active = true;
        Fade(DimLevel, OverlayAlpha);
    }

    /// <summary>
    /// Appended after the fade, so the overlay stays active until its alpha has reached 0.
    /// </summary>
    public void HideBlaking() => Fade(1, 0).AppendCallback(() => SceneUIInfoMgr.Instance.mFirstPlan.Active = false);

    private static Sequence Fade(float level, float alpha)
    {
        var overlay = SceneUIInfoMgr.Instance.mFirstPlanImg;
        // Starts from the current red channel, so a fade begun at 0.7 continues from there; Join
        // keeps the total at 0.3 seconds.
        var fade = Tween.Sequence()
            .Append(Tween.To(() => Renderer.DimColor.R, grey => Renderer.DimColor = new(grey, grey, grey), level, FadeSeconds))
            .Join(overlay.TweenAlpha(alpha, FadeSeconds));
        SingleAnimation.Get(overlay.Node).ShowAni(fade);
        return fade;
    }
}
