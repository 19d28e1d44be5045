using gin.game;

namespace poke;

/// <summary>The running rummy table as its screen and widgets see it, in shared slot <see cref="eGlobalData.eGameData"/>.</summary>
public interface IGameData
{
    bool mIsMyTurn { get; }

    /// <summary>In the order of joining. Those who left stay in it until the round is reset.</summary>
    IndexedSet<WarpPlayer> mWarpPlayers { get; }

    /// <summary>Whether the player has picked in this turn.</summary>
    bool isTurnPickCard { get; }

    /// <summary>The player's hand, in display order.</summary>
    List<GinPokeData> GetCards();

    WarpPlayer? GetPlayerById(string? id);

    int GetForceDiscardCard();

    /// <summary>Shows a pick at once and asks the server for it.</summary>
    /// <param name="type">One of <see cref="pickCardType"/>.</param>
    /// <returns>False, with nothing done, out of turn and for a second pick.</returns>
    bool SetCachePickCard(int type, int card);

    /// <summary>The card picked in this turn, or <see cref="GinPokeUtil.NoCard"/>.</summary>
    int GetPickCard();

    /// <summary>The last card that the player gave up.</summary>
    int GetDiscardCard();

    RivalDiscard? GetRivalDiscardCard();

    RivalPick? GetRivalPickCard();

    /// <summary>The size of the closed pile.</summary>
    int GetRemainCardNum();

    /// <summary>Null before the round's first turn.</summary>
    Turn? GetTurnData();

    /// <summary>The length of a turn in seconds.</summary>
    int GetTurnTime();

    /// <summary>The players who have not left.</summary>
    int GetPlayerCount();

    List<RoomChat> GetChatData();

    /// <summary>True while the round is replayed after a reconnect; whoever animates should jump to the end.</summary>
    bool isRebuild();

    bool isWatcher();
}
