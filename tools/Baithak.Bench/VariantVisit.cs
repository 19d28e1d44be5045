using Baithak.Practice;
using static Baithak.Bench.Pilot;
using static poke.Gin13GameStageMgr;

namespace Baithak.Bench;

/// <summary>
/// A first round at a table of one of rummy's variants, dealt as <see cref="EveryGameVisit.SetUpVariants"/> sets up: the player waits
/// at the first turn without touching anything, picks the winning card, drags a card along the fan, declares, and leaves.
/// </summary>
internal sealed class VariantVisit(string name, Func<Moves> sitDown, Func<Moves> leave)
{
    private const double QuietSeconds = 5;

    public string Name => name;

    /// <summary>Every frame, from the lobby's first click to the settlement.</summary>
    public List<Frame> Round { get; } = [];

    /// <summary>Those at the player's first turn, with the table's clock running and nobody touching anything.</summary>
    public List<Frame> Quiet { get; } = [];

    /// <summary>Those while a card is dragged along the hand.</summary>
    public List<Frame> Dragging { get; } = [];

    /// <summary>A table for two of a classic variant, chosen by its tile and the lowest stake in chips.</summary>
    public static VariantVisit Classic(string name, string tile) =>
        new(name, () => Click(tile).Concat(Click("TabGold_tr")).Concat(Click("stake_0")), PattiVisit.BackToLobby);

    /// <summary>The first game of the day's tournament, which the player leaves from its result for the lobby.</summary>
    public static VariantVisit Tournament(PracticeServer server) =>
        new("tournament", () => EveryGameVisit.SitDownToTheTournament(server), EveryGameVisit.LeaveTournament);

    public IEnumerable<(Moves Moves, List<Frame> Into)> Steps(PracticeServer server)
    {
        yield return (InTurn(() => Once(() => EveryGameVisit.SetUpVariants(server)), sitDown, Visit.UntilOwnTurn), Round);
        yield return (Wait(QuietSeconds), Quiet);
        yield return (Visit.Pick(), Round);
        yield return (InTurn(() => Visit.DragAlongFan(trips: 2)).Append(Release), Dragging);
        yield return (Wait(0.5).Concat(Click("GinLock_tr"))
            .Concat(Until(() => Visit.Stage == eGameStage.eEndEffect, $"the payout at {name}"))
            .Concat(Until(() => Visit.Stage != eGameStage.eEndEffect, $"the settlement at {name}")), Round);
        yield return (InTurn(leave), Round);
    }
}
