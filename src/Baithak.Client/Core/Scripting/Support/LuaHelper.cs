using System.Text;

namespace poke;

/// <summary>
/// Functions for the content's scripts, which reach them as <c>CS.poke.LuaHelper</c>. Main thread only. This file has the controls,
/// screens and server messages.
/// </summary>
public static partial class LuaHelper
{
    public const string no_breaking_space = "\u00A0";

    private static readonly List<(eMsgId Id, Action<S2CMsgData> Handler)> ScriptHandlers = [];

    public static int DesignWidth { get; set; } = 1280;

    public static int DesignHeight { get; set; } = 720;

    public static int Netstrength { get; set; }

    public static int Wifistrength { get; set; }

    /// <summary>Where the pointer is while it is down; otherwise zero.</summary>
    public static Vector2 touchPosition => World.Current.Input.Pointer is { IsDown: true } pointer ? pointer.Position : Vector2.Zero;

    /// <summary>Replaces the node's click action. With <paramref name="IsEvent"/> it has no button's sound or state.</summary>
    public static void OnBtnClick(Node node, Action? cb, bool IsEvent = false)
    {
        if (IsEvent)
        {
            EventListener.get(node)!.onClick = (_, _) => cb?.Invoke();
        }
        else
        {
            ButtonWarp.Get(node, SoundId.Tap).SetClickFunc(() => cb?.Invoke());
        }
    }

    /// <summary>Greys a button, or gives it its colours back. Its click action runs in either state.</summary>
    public static void SetBtnState(Node node, eBtnState state)
    {
        // A new wrapper takes its button for a normal one, and would see nothing to undo.
        var button = ButtonWarp.Get(node);
        button.SetBtnState(eBtnState.eDisable);
        button.SetBtnState(state);
    }

    public static void SetButtonEnable(Button button, bool enable) => button.Enabled = enable;

    /// <summary>Makes the callback the control's only listener, as the three that follow do.</summary>
    public static void OnToggleClick(Node? node, Action<bool>? cb)
    {
        if (node.OrNull()?.Get<Toggle>() is { } toggle)
        {
            toggle.RemoveListeners();
            toggle.ValueChanged += cb;
        }
    }

    public static void OnSliderClick(Node? node, Action<float>? cb)
    {
        if (node.OrNull()?.Get<Slider>() is { } slider)
        {
            slider.RemoveListeners();
            slider.ValueChanged += cb;
        }
    }

    /// <summary>A scroll bar that can be dragged is a slider.</summary>
    public static void OnScrollbarClick(Node? node, Action<float>? cb) => OnSliderClick(node, cb);

    public static void OnDropDownValueChanged(Node? node, Action<int>? cb)
    {
        if (node.OrNull()?.Get<Dropdown>() is { } dropdown)
        {
            dropdown.RemoveListeners();
            dropdown.ValueChanged += cb;
        }
    }

    public static void AddInfiniteListListener(InfiniteList list, Action<Node, int> action) => list.ItemLoaded += action;

    /// <summary>Changes nothing: the window has a single pointer.</summary>
    public static void OpenMutiTouch(bool open)
    {
    }

    /// <summary>Closes a screen with a click; with <paramref name="isAmin"/>, after the node's close animation.</summary>
    public static void CloseView(string name, bool isAmin, UIBase? ui, Node? node)
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        if (isAmin && node.IsAlive())
        {
            PopUIAnimation.Instance.CloseAnimation(node, () => UIManager.Instance.CloseView(name, ui));
        }
        else
        {
            UIManager.Instance.CloseView(name, ui);
        }
    }

    public static void OpenAnimation(Node node, Action? callBack) => PopUIAnimation.Instance.OpenAnimation(node, callBack);

    public static void OpenTips(string text) => TipsMessage.Open(text);

    public static void SendMsg(int sender, eMsg ms, object? extra) => MsgMgr.Instance.SendMsg(sender, ms, extra);

    public static void PlayBackGroundAudio(float time, int other) => AudioMgr.Instance.FadeHideBackGroundSoundPlayOther(time, other);

    public static GameLobby GetGameLobby() => GameLobby.Instance;

    public static string GetShowNumber(long num, bool showBM, bool showK)
    {
        CustomDebug.Log($"{showBM}{showK}");
        return NumberShow.GetShowNumber(num, showBM, showK);
    }

    /// <summary>The message as it is, whatever the colour.</summary>
    public static string RichText(string? message, object? color) => message ?? "";

    /// <summary>Keeps the node's text from wrapping at its spaces.</summary>
    public static void SetLineFeedText(Node node)
    {
        var label = node.Require<Label>();
        label.Text = label.Text.Replace(" ", no_breaking_space);
    }

    /// <summary>Adds a handler of a server command. It gets the body's bytes as decimal numbers joined by "-".</summary>
    public static void RegistNet(eMsgId id, Action<string> callBack, bool singleRegist = false)
    {
        Action<S2CMsgData> handler = message => callBack(string.Join('-', message.Body.ToArray()));
        NetMgr.Instance.RegistHandle(id, handler, singleRegist);
        ScriptHandlers.Add((id, handler));
    }

    /// <summary>Removes all the handlers that scripts added for the command, whatever the callback. The client's own stay.</summary>
    public static void UnRegistNet(eMsgId id, Action<string>? callBack = null)
    {
        foreach (var entry in ScriptHandlers.FindAll(entry => entry.Id == id))
        {
            NetMgr.Instance.UnRegistHandle(id, entry.Handler);
            ScriptHandlers.Remove(entry);
        }
    }

    /// <summary>Sends a ready body on the lobby's socket, if there is one.</summary>
    public static void SendNetMsg(eMsgId id, byte[] bytes) => GameLobby.Instance.SendNetMsg(id, bytes);

    public static string GetUTF8String(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static byte[] GetBytes(string text) => Encoding.UTF8.GetBytes(text);
}
