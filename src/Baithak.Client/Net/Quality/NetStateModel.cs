/*
 * Init draws the icon from the stored grade and registers for eNetQuality; each notification then
 * redraws it until Close unregisters.
 */
namespace poke;

/// <summary>Keeps the rummy table's signal icon in step with the network's grade.</summary>
public sealed class NetStateModel : game_view.IGameViewFunctionModel, IMsg
{
    private const string Folder = "Assets/client_res/ui_atlas/cards/";

    /// <summary>
    /// Indexed by the eNetQuality value, so the order must follow that enum: eGood (0) picks
    /// copy00_wifi1, eLost (3) picks copy00_wifi4.
    /// </summary>
    private static readonly string[] netImsgs = ["copy00_wifi1.asset", "copy00_wifi2.asset", "copy00_wifi3.asset", "copy00_wifi4.asset"];

    private Image? _icon;

    public void Init(game_view view) => Init(view.netQuality_img);

    public void Init(Image icon)
    {
        _icon = icon;
        MsgMgr.Instance.Regist(eMsg.eNetQuality, this);
        Refresh();
    }

    public void Close() => MsgMgr.Instance.UnRegist(eMsg.eNetQuality, this);

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        Refresh();
        return false;
    }

    private void Refresh()
    {
        // A notification can arrive before Close but after the icon is gone; it is then ignored.
        if (_icon.IsAlive())
        {
            var grade = GameViewData.mNetQuality.getQuality;
            _icon.Picture = AssetManager.Load<Picture>(Folder + netImsgs[grade]);
            SignalBlink.Apply(_icon, grade);
        }
    }
}
