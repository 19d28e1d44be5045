using Baithak.Practice.TeenPatti;
using poke;

namespace Baithak.Rig;

// Playing at a Teen Patti table.
public sealed partial class Game
{
    /// <summary>The running hand's model.</summary>
    public TeenPattiData Patti => TeenPattiDataUtil.mData ?? throw new RigException("The player is not at a Teen Patti table.");

    public eTeenPattiStage? PattiStage =>
        (eTeenPattiStage?)(Patti.mSystemList.OfType<TeenPattiStageMgrSystem>().FirstOrDefault()?.GetCurrentStage()?.stageName());

    /// <summary>Fixes what the next hands deal: each, the cards of the players in chair order, as "AS KS QS".</summary>
    public void DealPatti(params string[][] deals) =>
        Server.Invoke(realm => Array.ForEach(deals, realm.Feature<TeenPattiFeature>().Deals.Enqueue));

    /// <summary>Asks for a public Teen Patti table from the lobby, and waits until the player has entered it.</summary>
    public void SitDownPatti(int players = 2, int level = 0, bool gems = false)
    {
        Server.Invoke(realm => realm.Feature<TeenPattiFeature>().TableSize = players);
        var type = gems ? PlayMethodType.Play_TeenPattiGem : PlayMethodType.Play_TeenPatti;
        GameLobby.Instance.mCurChooseGameType = type;
        GameLobby.Instance.mCurPointIndex = level;

        // As the stake pop-up would have: the table's first view of its stake comes from the lobby's table of levels.
        Until(() => GameLobby.Instance.GetGameChipsDataCarry(type, out _), what: "the stake table");
        if (gems)
        {
            GinEntryUtil.enterTeenPatti_Gem();
        }
        else
        {
            GinEntryUtil.enterTeenPatti();
        }

        Until(() => TeenPattiDataUtil.mData is { mIsInGame: true, mEntered: true }, what: "the Teen Patti table to open");
    }

    /// <summary>Waits until it is the player's turn in a hand.</summary>
    public void UntilPattiTurn() =>
        Until(() => TeenPattiDataUtil.mData is { mTurn.mIsMyTurn: true, mIsPlayStage: true }, RoundPatience, "the own turn");
}
