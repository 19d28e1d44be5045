using poke;

namespace Baithak.Rig;

public static class ClassicLobby
{
    /// <summary>Puts the classic lobby, which no name opens, in the place of every open screen.</summary>
    public static lobby_view_v2 Attach()
    {
        UIManager.Instance.CloseAll();
        var view = UIManager.Instantiate(nameof(lobby_view_v2), UIManager.Instance.UiParent).Add<lobby_view_v2>();
        view.OnShow([]);
        return view;
    }
}
