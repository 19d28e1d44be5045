namespace poke;

/// <summary>The lobby's strip of buttons for the screens that no tile leads to.</summary>
[BindsTo("ui/lobby_shortcuts")]
public sealed class LobbyShortcuts : Component
{
    public const string NodeName = "lobby_shortcuts";

    [Bind] public Node privateTable = null!;
    [Bind] public Node tournament = null!;
    [Bind] public Node activities = null!;
    [Bind] public Node store = null!;
    [Bind] public Node tutorial = null!;

    protected override void OnAwake()
    {
        Node.Bind(this);
        ButtonWarp.Get(privateTable).SetClickFunc(PlayInfo_view.OpenPrivatePage);
        ComingSoon.Wire(tournament, LobbyActions.TournamentView, LobbyActions.OpenTournament);
        ComingSoon.Wire(activities, "allActive_view");
        ComingSoon.Wire(store, "store_view");
        ComingSoon.Wire(tutorial, LobbyActions.GuideView, () => ComingSoon.TryOpen(LobbyActions.GuideView, PlayMethodType.Play_13));
    }
}
