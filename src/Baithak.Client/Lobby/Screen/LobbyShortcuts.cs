/*
 * Wires the strip's buttons once, on waking, mostly through ComingSoon under the name of the view
 * they lead to.
 */
namespace poke;

/// <summary>The lobby's strip of buttons for the screens that no tile leads to.</summary>
[BindsTo("ui/lobby_shortcuts")]
public sealed class LobbyShortcuts : Component
{
    /// <summary>
    /// RefResponseAudit finds the strip under AlphaEvent_tr by this name to hide it in restricted
    /// mode.
    /// </summary>
    public const string NodeName = "lobby_shortcuts";

    [Bind] public Node privateTable = null!;
    [Bind] public Node tournament = null!;
    [Bind] public Node activities = null!;
    [Bind] public Node store = null!;
    [Bind] public Node tutorial = null!;

    protected override void OnAwake()
    {
        // Must come first: the nodes wired below are null until bound.
        Node.Bind(this);
        ButtonWarp.Get(privateTable).SetClickFunc(PlayInfo_view.OpenPrivatePage);
        ComingSoon.Wire(tournament, ViewNames.Tournament, LobbyActions.OpenTournament);
        ComingSoon.Wire(activities, ViewNames.Activities);
        ComingSoon.Wire(store, ViewNames.Store);
        ComingSoon.Wire(tutorial, ViewNames.FirstGuide, () => ComingSoon.TryOpen(ViewNames.FirstGuide, PlayMethodType.Play_13));
    }
}
