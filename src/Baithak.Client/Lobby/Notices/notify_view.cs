using System.Collections;
using System.Text.Json;

namespace poke;

/// <summary>The maintenance notice of the login screen. Its text is fetched once for each refusal key of the login server.</summary>
public sealed class notify_view : UIBase
{
    private const float OpenSeconds = 0.3f;

    [Bind("back_tr")] public Node back_tr = null!;
    [Bind("root_tr")] public Node root_tr = null!;
    [Bind("root_tr/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind("root_tr/scroll/Viewport/Content/Content_txt")] public Label Content_txt = null!;

    private ContentFetch? _download;

    public override ViewType GetViewType() => ViewType.Pop;

    public override void OnCreate()
    {
        base.OnCreate();
        EventListener.get(back_tr).onClick = EventListener.get(btnClose_tr).onClick = (_, _) => CloseSelf();
        ShowServerWarning();
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        SingleAnimation.Get(root_tr).ShowAni(root_tr.TweenScale(1, OpenSeconds).WithEase(Ease.OutBack));
    }

    protected override void OnDestroy() => _download?.Dispose();

    private static ServerMaintain? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<ServerMaintain>(json);
        }
        catch (JsonException error)
        {
            CustomDebug.LogWarning($"{ServerMaintain.PATH} cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Shows the cached text; or the heading alone, with a download started.</summary>
    private void ShowServerWarning()
    {
        var cached = CacheFileUtil.ReadFile<ServerMaintain>(ServerMaintain.PATH);
        var isCurrent = !string.IsNullOrEmpty(cached.hash) && cached.hash == LoginMgr.Instance.mLoginMs;
        Show(isCurrent ? cached.content : null);
        if (!isCurrent)
        {
            // The heading goes first: a routine's first steps run at once, so a quick download may be shown before this returns.
            StartRoutine(Download());
        }
    }

    /// <summary>A fetch that fails is tried once more a second later, for a link that dropped for a moment.</summary>
    private IEnumerator Download()
    {
        var url = ResUtil.remoteUrlPath + ServerMaintain.PATH;
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            CustomDebug.LogWarning("下载文件........." + url);
            _download?.Dispose();
            _download = ContentFetch.Remote(url);
            yield return _download.Wait();
            if (_download.Error is null)
            {
                break;
            }

            CustomDebug.LogWarning($"{ServerMaintain.PATH} could not be fetched: {_download.Error}");
            yield return Wait.Seconds(1);
        }

        if (_download is { Error: null } && Parse(_download.Text) is { } notice)
        {
            Show(notice.content);
            notice.hash = LoginMgr.Instance.mLoginMs;
            CacheFileUtil.SaveFile(notice, ServerMaintain.PATH);
        }
    }

    private void Show(string? text) => Content_txt.Text = Localization.GetStr("LOGIN_LNG_10") + "\n" + text;
}
