using Baithak.Practice.Rummy;
using Baithak.Practice.Tests.Tables;

namespace Baithak.Practice.Tests.Rummy;

public sealed class RummyCutSocketTests() : CutSocketTests(GameType.Rummy)
{
    protected override IReadOnlySet<eMsgId> Additions { get; } = new HashSet<eMsgId> { eMsgId.CMD_S2C_GAME_FORCE_UPDATE_CARD };

    protected override void Arrange(int people) => Server.Invoke(realm => realm.Feature<RummyFeature>().TableSize = people + 1);

    /// <summary>Past the deal and a turn or two, whoever is playing them.</summary>
    protected override bool IsUnderWay(IReadOnlyList<Frame> seen) => seen.Count(frame => frame.Command == eMsgId.CMD_S2C_GAME_TURN) >= 3;
}
