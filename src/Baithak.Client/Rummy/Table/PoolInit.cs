namespace poke;

/// <summary>Sets up the node pools of the tables, the chat bubbles of every game's among them, when the player enters the lobby.</summary>
public sealed class PoolInit : Singleton<PoolInit>
{
    private const string HolderName = "GameObjectPools";

    private Node? mOb;

    private PoolInit()
    {
    }

    // The holder outlives a logout, and with it the spare nodes.
    private Node Holder =>
        mOb = mOb.OrNull() ?? World.Current.Find(HolderName).OrNull() ?? new Node(HolderName, active: false) { KeptAcrossScenes = true };

    private const string LeftPop = "Assets/client_res/prefab/ui/popleft.prefab";
    private const string RightPop = "Assets/client_res/prefab/ui/popright.prefab";
    private const string Pile = "Assets/client_res/prefab/ui/pilecard.prefab";
    private const string Head = "Assets/client_res/prefab/ui/gin13_head.prefab";
    private const string CenterInfo = "Assets/client_res/prefab/ui/game_info0.prefab";

    /// <summary>The pools' templates, read as the player enters the lobby.</summary>
    internal static IReadOnlyList<string> Templates { get; } = [LeftPop, RightPop, Pile, Head, CenterInfo];

    public override void Init()
    {
        SetPool<LeftCommPop>(LeftPop, 2);
        SetPool<RightCommPop>(RightPop, 2);
        SetPool<PileCard>(Pile, 2);
        SetPool<gin13HeadPool>(Head, 6);
        SetPool<gin13CenterInfoPool>(CenterInfo, 0);
    }

    public Template? GetOri(string path) => AssetManager.Load<Template>(path);

    /// <summary>Fills the pool <typeparamref name="T"/> from a template, and makes that many nodes ahead of use.</summary>
    public void SetPool<T>(string path, int initCount)
    {
        if (GetOri(path) is { } template)
        {
            SetPool<T>(template, initCount);
        }
        else
        {
            CustomDebug.LogWarning($"The pool {typeof(T).Name} has no template {path}");
        }
    }

    /// <inheritdoc cref="SetPool{T}(string, int)"/>
    public void SetPool<T>(Template oriOb, int initCount)
    {
        GameObjectPool<T>.SetPool(() => oriOb.Instantiate(null), RelseOb);
        GameObjectPool<T>.Init(initCount);
    }

    /// <summary>
    /// Puts a spare node out of sight, without its last animation: a card put away at the end of its flight would otherwise keep the
    /// flight, and what its callbacks hold of the table that it flew over, for as long as it is spare.
    /// </summary>
    public void RelseOb(Node ob)
    {
        ob.Get<IAni>()?.ClearAni();
        ob.SetParent(Holder, keepWorldPose: false);
        ob.LocalScale = Vector3.One;
        ob.LocalPosition = Vector3.Zero;
    }
}
