namespace poke;

/// <summary>A developer's drop-down that switches the connection type, and with it the login server.</summary>
[BindsTo("ui/SelNetManual")]
public sealed class SelNetManual : Component
{
    [Bind] public Button current_btn = null!;
    [Bind] public Label current_txt = null!;
    [Bind] public Node options_tr = null!;
    [Bind] public Node option_tr = null!;

    /// <param name="logicLayer">The login screen's logic layer.</param>
    public static SelNetManual InitView(Node logicLayer)
    {
        var node = AssetManager.Instantiate("Assets/client_res/prefab/ui/SelNetManual.prefab", logicLayer);
        var view = node.Add<SelNetManual>();
        node.Bind(view);
        view.InitDropOptions();
        return view;
    }

    public void OnNetChange(int index)
    {
        var type = (GameEnter.eNetConnectType)index;
        GameEnter.Instance?.SetNetConnectType(type);
        current_txt.Text = type.ToString();
        options_tr.Active = false;
    }

    private void InitDropOptions()
    {
        foreach (var type in Enum.GetValues<GameEnter.eNetConnectType>())
        {
            var option = option_tr.Clone(options_tr);
            option.Active = true;
            option.Require<Label>("label").Text = option.Name = type.ToString();
            option.Require<Button>().Clicked += () => OnNetChange((int)type);
        }

        current_txt.Text = NetMgr.ConnectType.ToString();
        current_btn.Clicked += () => options_tr.Active = !options_tr.Active;
    }
}
