using System.Globalization;

namespace poke;

/// <summary>One avatar of the profile's chooser: item 0 is the sign-in provider's picture, the others are the built-in ones.</summary>
public sealed class HeadIconItem : Component
{
    private const int AppleIcon = 100;
    private const int GuestIcon = 101;

    private bool _IsHeadUrl;
    private int _iconId;
    private string _curUrl = "";
    private roleinfo_view_v2? _baseUi;

    private Image headImg => Node.Require<Image>("areaImg");

    public static HeadIconItem Get(Node obj) => obj.GetOrAdd<HeadIconItem>();

    /// <param name="_curId">The player's present built-in avatar.</param>
    /// <param name="_url">The player's present avatar address; empty when the avatar is a built-in one.</param>
    public void InitData(int _index, int _curId, roleinfo_view_v2 _base, string _url = "")
    {
        _baseUi = _base;
        if (_index == 0)
        {
            InitPlatformData(_curId, _url);
            return;
        }

        (_iconId, _IsHeadUrl) = (_index - 1, false);
        AvatorSetUtil.SetImage(headImg, _iconId, "", false);
        if (string.IsNullOrEmpty(_url))
        {
            UpdateChooseState(_curId == _iconId);
        }
    }

    public void InitPlatformData(int _icon, string _url)
    {
        // A provider that gave no picture is offered the guest's.
        (_IsHeadUrl, _iconId, _curUrl) = LoginMgr.Instance.mCurrentLogin?.LoginType switch
        {
            eLoginType.eGoogle or eLoginType.eFaceBook when PlayerInfoUtil.GetAvataURL() is { Length: > 0 } url => (true, _iconId, url),
            eLoginType.eApple => (false, AppleIcon, ""),
            _ => (false, GuestIcon, ""),
        };
        UpdateChooseState(_IsHeadUrl ? _curUrl == _url : _icon == _iconId);
        AvatorSetUtil.SetImage(headImg, _iconId, _curUrl, false);
    }

    public void UpdateChooseState(bool _show)
    {
        Node.Require("chooseBg").Active = _show;
        Node.Require("normalBg").Active = !_show;
        if (_show)
        {
            _baseUi?._curChooseHeadItem = this;
        }
    }

    /// <summary>What the server stores for this avatar: the picture's address, or else the built-in number.</summary>
    public string GetHeadId() => _IsHeadUrl ? _curUrl : _iconId.ToString(CultureInfo.InvariantCulture);

    public bool IsUrl() => _IsHeadUrl;
}
