using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace poke;

public sealed partial class NetMgr
{
    private const string mHideViewId = "httpRes";
    private const int MaxResends = 2;
    private const string UpdateUrlMember = "com.varnelcup.rummy";

    private static readonly TimeSpan DownloadTimeOut = TimeSpan.FromSeconds(30);

    private readonly Queue<wwwRequestData> mData_ = [];
    private int _resends;

    /// <summary>Where <see cref="Down"/> keeps its last download.</summary>
    public static string saveaddr => App.DataFolder + "/updateaddr.txt";

    /// <summary>
    /// Sends a request to the login server. Replies are dispatched in the order of the requests, each under its request's id. After
    /// three unanswered tries, of 5, 6 and 7 seconds, <see cref="eMsg.eHttpSendTimeOut"/> is posted with the id.
    /// </summary>
    /// <param name="showHide">Whether to show the waiting overlay meanwhile.</param>
    public void SendHttpRequest(eMsgId ms, object ob, bool showHide)
    {
        if (showHide)
        {
            MsgHideView.SetShow(mHideViewId, mHideViewId, true);
        }

        var request = new wwwRequestData(ms, ob);
        request.Send();
        mData_.Enqueue(request);
    }

    /// <summary>Queues a finished request's reply for dispatch.</summary>
    public void HandleWWWCallback(eMsgId ms, WebRequest w)
    {
        if (w.Bytes.Length == 0)
        {
            CustomDebug.LogError($"Msg:{ms}返回的data是空");
            return;
        }

        AddServerMsg(new S2CMsgData(ms, w.Bytes)
        {
            // A code that cannot be read must not pass for success.
            errorCode = ushort.TryParse(w.GetHeader("AppCode") ?? "0", CultureInfo.InvariantCulture, out var code)
                ? code
                : NetErrorCode.PacketParseFailure,
            session = uint.TryParse(w.GetHeader("session"), CultureInfo.InvariantCulture, out var session) ? session : 0,
            size = (uint)w.Bytes.Length,
        });
    }

    /// <summary>A routine that fetches the update notice, keeps it at <see cref="saveaddr"/> and hands its text on.</summary>
    [HiddenFromScripts]
    public IEnumerator Down(string downloadingUrl, Action<string> action)
    {
        using var request = new WebRequest(downloadingUrl, timeout: DownloadTimeOut);
        yield return request.Completion;
        if (request.Error is not null)
        {
            CustomDebug.LogError("Download Update Json File Error:" + request.Error);
            yield break;
        }

        AtomicFile.WriteAllBytes(saveaddr, request.Bytes);
        action(request.Text);
    }

    /// <summary>Opens the page that an update notice names and quits. An address that is not http or https is refused.</summary>
    [HiddenFromScripts]
    public void OpenUpdataByJson(string json)
    {
        using var notice = JsonDocument.Parse(json);
        var url = notice.RootElement[0].GetProperty(UpdateUrlMember).GetString();
        CustomDebug.Log("addr = " + url);
        if (Device.OpenUrl(url))
        {
            App.Quit();
        }
        else
        {
            CustomDebug.LogError("The update's address cannot be opened.");
        }
    }

    protected override void OnDestroy()
    {
        while (mData_.TryDequeue(out var request))
        {
            request.w?.Dispose();
        }
    }

    private void ServeHttpQueue()
    {
        if (!mData_.TryPeek(out var request))
        {
            return;
        }

        if (request.w is { IsDone: true, Error: null, Bytes.Length: > 0 } reply)
        {
            HandleWWWCallback(request.mId, reply);
            EndHttpRequest();
        }
        else if (request.isTimeOut(_resends) && _resends < MaxResends)
        {
            CustomDebug.Log($"{request.mId}:消息尝试{++_resends}次");
            request.Send();
        }
        else if (request.isTimeOut(_resends))
        {
            CustomDebug.Log($"{request.mId}:消息发送失败,尝试{MaxResends}次");
            EndHttpRequest();
            MsgMgr.Instance.SendMsg(eMsg.eHttpSendTimeOut, request.mId);
        }
    }

    private void EndHttpRequest()
    {
        mData_.Dequeue().w?.Dispose();
        _resends = 0;
        MsgHideView.SetShow(mHideViewId, mHideViewId, false);
    }
}
