using System.Collections;
using gin.common;
using gin.role;

namespace poke;

// What the lobby does with the pushes of the reward screens: it keeps their records and opens the pop-ups that they announce.
public sealed partial class GameLobby
{
    /// <summary>The steps of the world that a lobby coming back from a table has to itself before a celebration opens over it.</summary>
    private const int LobbyFramesFirst = 2;

    private (eMsgId Id, Action<S2CMsgData> Handler)[] EventsHandlers() =>
    [
        (eMsgId.CMD_S2C_ROLE_LEVEL_UP, LevelUp),
        (eMsgId.CMD_S2C_NEWSEASON_BEGIN_FIRST_PUSH, NewSeason),
        (eMsgId.CMD_S2C_ROLE_LUCKY_SPIN_DATA, KeepLuckySpin),
        (eMsgId.CMD_S2C_ROLE_RETURN_ROULETTE_INFO, UpdateSpinData),
    ];

    /// <summary>Asks for the spin wheel's tasks and last result, while the wheel is open.</summary>
    public void AskForSpinData()
    {
        if (IsOpenSpinActivity())
        {
            SendNetMsg(eMsgId.CMD_C2S_ROLE_QUERY_ROULETTE_INFO, new QueryRouletteInfo());
        }
    }

    /// <summary>Takes the wheel's tasks and last result. A reply that failed changes neither.</summary>
    private void UpdateSpinData(S2CMsgData message)
    {
        var info = message.Decode<ReturnRouletteInfo>();
        if (!info.success)
        {
            return;
        }

        spinTaskStateList.Clear();
        spinTaskStateList.AddRange(info.task);
        lastRewardIndexList.Clear();
        lastRewardIndexList.AddRange(info.roulette);
        spinFinish = (Annex.reward & (int)AnnexRewardType.SpinFinished) != 0;
    }

    private void KeepLuckySpin(S2CMsgData message) => _curLuckSpinData = message.Decode<S2CLuckySpinData>();

    /// <summary>Celebrates a new level once the player is back in the lobby.</summary>
    private void LevelUp(S2CMsgData message)
    {
        var level = message.Decode<gin.role.LevelUp>().level;
        RunInLobby("levelUp" + level, () => CoroutineUtil.Instance.StartRoutine(CelebrateOverTheLobby(level)));
    }

    /// <remarks>
    /// The player's return from a table draws the whole lobby anew, its next frame still has some 3 ms of the lobby's own, and the
    /// celebration's first frame blurs the whole screen behind it: the first and the last in one frame came to 12 to 19 ms. The
    /// celebration waits until the lobby has had both frames to itself, whether the return came in a step of the world or in the input
    /// before one, and opens over the lobby as they have drawn it.
    /// </remarks>
    private static IEnumerator CelebrateOverTheLobby(int level)
    {
        for (var asked = Time.Frame; Time.Frame <= asked + LobbyFramesFirst;)
        {
            yield return null;
        }

        lvup_view.level = level;
        UIManager.Instance.OpenView(nameof(lvup_view));
    }

    private void NewSeason(S2CMsgData message) =>
        RunInLobby(nameof(newseasontip_view), () => UIManager.Instance.OpenView(nameof(newseasontip_view)));
}
