/*
 * Build creates one image per grade and listens for eNetQuality; each notification scales the
 * current grade's image to 1 and the others to 0, until End unregisters and destroys the node.
 */
namespace poke;

/// <summary>A signal indicator of its own making, for the tables that have none in their templates.</summary>
[BindsTo("ui/wifi")]
public sealed class wifiShowModel : IMsg
{
    [Bind("{0}", count: 4)] public Image[] mQuality_ = null!;

    private static readonly Vector3 Scale = new(0.7f, 0.7f, 1);

    private Node? _node;

    /// <summary>Makes the indicator, once.</summary>
    public void Build(Node parent, Vector2 pos)
    {
        if (_node is not null)
        {
            return;
        }

        _node = AssetManager.Instantiate("Assets/client_res/prefab/ui/wifi.prefab", parent);
        _node.AnchoredPosition = pos;
        _node.LocalScale = Scale;
        _node.Bind(this);
        MsgMgr.Instance.Regist(eMsg.eNetQuality, this);
        // No index equals -1, so all four images stay hidden until the first grade is posted.
        Show(grade: -1);
    }

    public void End()
    {
        MsgMgr.Instance.UnRegist(eMsg.eNetQuality, this);
        _node?.Destroy();
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (_node.IsAlive())
        {
            var grade = GameViewData.mNetQuality.getQuality;
            Show(grade);
            // Must come after Show, which kills the tweens of every image and would stop a blink
            // begun earlier.
            SignalBlink.Apply(mQuality_[grade], grade);
        }

        return false;
    }

    private void Show(int grade)
    {
        for (var i = 0; i < mQuality_.Length; i++)
        {
            // Ends the blink of the image shown before, as when eLost (3) gives way to eGood (0).
            mQuality_[i].Node.KillTweens();
            mQuality_[i].Node.SetScale(i == grade ? 1 : 0);
        }
    }
}
