using System.Text.Json;

namespace poke;

/// <summary>Replays a recorded script into the message handlers, so that a table can be played without a server.</summary>
public sealed class LocalServer : Singleton<LocalServer>
{
    internal const string Folder = "Assets/client_res/lua_txt/";

    private const int Ok = 0;
    private const int Missing = 1;
    private const int Unreadable = 2;

    private readonly Dictionary<int, LocalServerData> mDatas_ = [];
    private Queue<MsgData> _entries = [];
    private MsgData? _current;
    private Tween? mFrameTween_;
    private Tween? _delay;
    private eMsgId mClientCurrentSend_ = eMsgId.None;

    private LocalServer()
    {
    }

    /// <summary>Starts a replay, in place of one that is running. Returns 0, or 1 if the script cannot be loaded.</summary>
    /// <param name="type">The caller's number for the script, under which it stays loaded.</param>
    public int BeginGuid(int type, string dataPath)
    {
        if (ParseJsonData(type, dataPath) != Ok)
        {
            CustomDebug.LogError("没有找到对应的数据：" + dataPath);
            return Missing;
        }

        ClearProgressData();
        LocalServerChangeDataOnline.Instance.guidSelfId = mDatas_[type].mSelfId;
        _entries = new Queue<MsgData>(mDatas_[type].mDatas!);
        mFrameTween_ = Tween.After(LocalServerWeb.Tick, OnTick).Loop();
        return Ok;
    }

    /// <summary>Loads a script unless its type is loaded. Returns 0, 1 if there is no such file, or 2 if it is not a script.</summary>
    public int ParseJsonData(int type, string dataPath)
    {
        if (mDatas_.ContainsKey(type))
        {
            return Ok;
        }

        if (AssetManager.Load<TextAsset>(Folder + dataPath) is not { } file)
        {
            CustomDebug.LogError("没有对应的文件:" + dataPath);
            return Missing;
        }

        try
        {
            if (JsonSerializer.Deserialize<LocalServerData>(file.Text) is { mDatas: { } entries } script && !entries.Contains(null!))
            {
                mDatas_[type] = script;
                return Ok;
            }

            CustomDebug.LogError("文件解析错误：" + dataPath);
        }
        catch (JsonException error)
        {
            CustomDebug.LogError(error.Message);
        }

        return Unreadable;
    }

    /// <summary>Notes a request. The last one is kept until an entry that waits for it comes up.</summary>
    public void ClientSend(eMsgId ms)
    {
        CustomDebug.Log($"Send to Server:{ms}======================");
        mClientCurrentSend_ = ms;
    }

    public void EndGuid() => ClearProgressData();

    public void ClearProgressData()
    {
        mFrameTween_?.Kill();
        _delay?.Kill();
        mFrameTween_ = _delay = null;
        _entries.Clear();
        _current = null;
        mClientCurrentSend_ = eMsgId.None;
    }

    public override void ReleaseIns()
    {
        ClearProgressData();
        base.ReleaseIns();
    }

    private void OnTick()
    {
        if (_current is null)
        {
            MakeNextServerMsg();
        }

        if (_current is { handleType: not eServerHandleType.eTimeTrigger } item && item.clientMs == mClientCurrentSend_)
        {
            mClientCurrentSend_ = eMsgId.None;
            SendMsg(item);
        }
    }

    private void MakeNextServerMsg()
    {
        if (!_entries.TryDequeue(out var item))
        {
            EndGuid();
            return;
        }

        _current = item;
        if (item.handleType == eServerHandleType.eTimeTrigger)
        {
            _delay = Tween.After(item.waitTime / 1000f, () => SendMsg(item));
        }
    }

    /// <summary>Delivers the current entry. One that is faulty, or whose handler fails, is logged, and the replay goes on.</summary>
    private void SendMsg(MsgData item)
    {
        _current = null;
        Log.Guard(() =>
        {
            LocalServerChangeDataOnline.Instance.ChangeMsgData(item);
            if (LocalServerUtil.hexString2Byte(item.data) is { } body)
            {
                CustomDebug.Log($"receive Ms:{item.msg}======================");
                NetMgr.Instance.HandleMsg(new S2CMsgData(item.msg, body) { errorCode = item.errorCode });
            }
        });
    }
}
