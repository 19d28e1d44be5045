namespace poke;

/// <summary>A developer's drop-down that switches the connection type, and with it the login server.</summary>
[BindsTo("ui/SelNetManual")]
public sealed class SelNetManual : Component
{
    [Bind("choice")] public Dropdown mDropDown_ = null!;

    /// <param name="logicLayer">The login screen's logic layer.</param>
    public static SelNetManual InitView(Node logicLayer)
    {
        var node = AssetManager.Instantiate("Assets/client_res/prefab/ui/SelNetManual.prefab", logicLayer);
        var view = node.Add<SelNetManual>();
        node.Bind(view);
        view.InitDropOptions();
        view.mDropDown_.ValueChanged += view.OnNetChange;
        return view;
    }

    public void OnNetChange(int index) => GameEnter.Instance?.SetNetConnectType((GameEnter.eNetConnectType)index);

    /// <summary>Names one option for each connection type, in their order, and chooses the current type.</summary>
    public void InitDropOptions()
    {
        foreach (var type in Enum.GetValues<GameEnter.eNetConnectType>())
        {
            mDropDown_.Options!.GetChild((int)type).Require<Label>("label").Text = type.ToString();
        }

        mDropDown_.Choose((int)NetMgr.ConnectType);
    }
}
