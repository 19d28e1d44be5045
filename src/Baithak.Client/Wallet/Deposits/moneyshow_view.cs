/*
 * Lets the player pick or type a deposit and sends it. Typed text passes through Clamp when the
 * field is left, presets come from OnPreset, and both end in SetInputText, which fills the field
 * and moves the highlight. AddCash reads the field, sends the request and raises the waiting
 * overlay; AddCashCallBack lowers it and opens the payment page. Undo steps for the highlight are
 * kept in mAction_ and run on release.
 */
using System.Globalization;
using gin.role;

namespace poke;

/// <summary>A deposit of an amount of the player's own choosing: six presets, or any whole number of rupees from 100 to 9,999.</summary>
[HiddenFromScripts]
public sealed class moneyshow_view : UIBase
{
    public const int MinRupees = 100;
    public const int MaxRupees = 9999;
    /// <summary>
    /// Names the waiting overlay. AddCash shows it and AddCashCallBack hides it, so both must use
    /// this same value.
    /// </summary>
    public const string id = "addcash";

    /// <summary>
    /// This slot and HighlightSlot keep the two uses of mAction_ apart, so that clearing the
    /// highlight does not touch the warning's entry.
    /// </summary>
    private const int WarningSlot = 0;
    private const int HighlightSlot = 2;
    private const int Group = 0;
    private static readonly Color Chosen = new(0.78f, 0.27f, 0.27f, 1);

    /// <summary>The preset amounts in whole rupees, in slot order.</summary>
    public static readonly int[] addMoneys = [8000, 5000, 2000, 1000, 500, 100];

    /// <summary>When set, leaving turns the screen back to landscape first.</summary>
    public static bool isBest;

    [Bind] public Node Back_tr = null!;
    [Bind] public Node choose_tr = null!;
    [Bind] public Label errorTip_txt = null!;
    [Bind] public Node addCash_tr = null!;
    [Bind("*/intputMoney_tr")] public InputField mInput_ = null!;
    /// <summary>
    /// Nine slots are bound for six presets, so slots 0 to 5 are filled and 6 to 8 are hidden.
    /// </summary>
    [Bind("*/item{0}_tr", count: 9)] public Node[] items = null!;

    /// <summary>
    /// Keeps callbacks by group and slot. The highlight stores here how to give a label its old
    /// colour back.
    /// </summary>
    private readonly SingleActionCalls mAction_ = new();

    /// <summary>What the field holds once the player leaves it: a whole number within the limits, or nothing.</summary>
    public static string Clamp(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var rupees)
            ? Math.Clamp(rupees, MinRupees, MaxRupees).ToString(CultureInfo.InvariantCulture)
            : "";

    public override void OnCreate()
    {
        base.OnCreate();
        (mInput_.ContentType, mInput_.CharacterLimit) = (ContentType.Integer, 4);
        for (var index = 0; index < items.Length; index++)
        {
            // The slots past the presets have nothing to offer, so they do not show.
            items[index].Active = index < addMoneys.Length;
            if (index < addMoneys.Length)
            {
                var text = RivuBundle.moneySymbol + NumberShow.GetShowNumber(addMoneys[index], showBM: false);
                items[index].Find("Text")?.Get<Label>()?.Text = text;
            }
        }

        // Limits are applied when the field is left, not while typing, as "5" on the way to "500"
        // would jump to 100 at once. On leaving, "50" becomes "100", while text that is no number
        // becomes empty.
        mInput_.EndEdit += text => SetInputText(Clamp(text));
        foreach (var slot in items)
        {
            ButtonWarp.Get(slot).SetClickFunc(() => OnPreset(slot));
        }

        ButtonWarp.Get(addCash_tr).SetClickFunc(AddCash);
        ButtonWarp.Get(Back_tr).SetClickFunc(Leave);
    }

    /// <summary>The deposit's reply is this screen's while it is shown; the wallet takes it back when it shows again.</summary>
    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_GET_RARCHARGE_URL, AddCashCallBack, true);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        // Runs the callbacks still held, so a preset label that is highlighted gets its own colour
        // back.
        mAction_.DoAllAction(Group);
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_GET_RARCHARGE_URL, AddCashCallBack);
    }

    /// <summary>
    /// Typed and preset amounts both come through here, so typing 500 highlights the same slot as
    /// tapping it. The text is stored as given; clamping is the caller's part.
    /// </summary>
    public void SetInputText(string text)
    {
        mInput_.Text = text;
        // Empty text counts as 0, which is not a preset, so it clears the highlight.
        var rupees = int.TryParse(text, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        // Must run before the new label's colour is read below. Picking the same preset twice
        // would otherwise save the highlight colour as the one to restore.
        mAction_.GetAction(Group, HighlightSlot)?.Invoke();
        // IndexOf gives -1 for an amount that is no preset, and the pattern then hides the marker
        // by scaling it to zero. For 2000 it gives 2, and preset carries that on to the lines
        // below.
        if (Array.IndexOf(addMoneys, rupees) is not (>= 0 and var preset))
        {
            choose_tr.LocalScale = Vector3.Zero;
            return;
        }

        choose_tr.LocalScale = Vector3.One;
        choose_tr.Position = items[preset].Position;
        var label = items[preset].Find("Text")?.Get<Label>();
        if (label is not null)
        {
            var before = label.Color;
            label.Color = Chosen;
            mAction_.AddAction(Group, HighlightSlot, () => label.Color = before);
        }
    }

    private void OnPreset(Node slot)
    {
        // The slot number is read from the node's name: "item3_tr" gives 3, which is 1000 rupees.
        // Slot nodes must keep that form of name, because int.Parse throws on anything else.
        var index = int.Parse(slot.Name.Replace("item", "").Replace("_tr", ""), CultureInfo.InvariantCulture);
        if (index < addMoneys.Length)
        {
            SetInputText(addMoneys[index].ToString(CultureInfo.InvariantCulture));
        }
    }

    private void AddCash()
    {
        // An empty field gets a warning and no request; this is also what remains after Clamp
        // turned down the text.
        if (mInput_.Text.Length == 0)
        {
            RivuBundle.DoWarning(errorTip_txt, "", mAction_, WarningSlot, Group);
            return;
        }

        if (!int.TryParse(mInput_.Text, CultureInfo.InvariantCulture, out var rupees))
        {
            return;
        }

        // The amount goes out in whole rupees, just as the field holds it, not in thousandths.
        GameLobby.Instance.SendNetMsg(
            eMsgId.CMD_C2S_ROLE_GET_RARCHARGE_URL, new RequestRechargeAddress { role = RoleInfo.Instance.mSelfId, amount = rupees });
        MsgHideView.SetShow(id, "", true);
    }

    private static void AddCashCallBack(S2CMsgData message)
    {
        // The overlay goes away before the reply is decoded, so it is lifted whatever the reply
        // holds.
        MsgHideView.SetShow(id, "", false);
        var reply = message.Decode<ResponseRechargeAddress>();
        wallet_view.OpenPaymentPage(reply);
    }

    private void Leave()
    {
        if (isBest)
        {
            // The flag is static and outlives this view, so it is cleared here. A later opening
            // then closes without a turn unless the flag is set again.
            isBest = false;
            ScreenOriUtil.OriChangeDownDoAc(eOri.eHori, () => UIManager.Instance.CloseView(nameof(moneyshow_view)));
        }
        else
        {
            UIManager.Instance.CloseView(nameof(moneyshow_view));
        }
    }
}
