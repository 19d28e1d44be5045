using gin.role;

namespace poke;

public sealed partial class LobbyBase
{
    private readonly GameTile[] _tiles =
    [
        new(GameLobby.LobbyIconRedBlue, mView._RedBlack_tr, PlayMethodType.Play_RedBlackFight),
        new(GameLobby.LobbyIconPoint, mView._13card_tr, PlayMethodType.Play_13),
        new(GameLobby.LobbyIconPoint1v1, mView._13card1v1_tr, PlayMethodType.Play_Card131V1),
        new(GameLobby.LobbyIconPool101, mView._Pool_tr, PlayMethodType.Play_Pool),
        new(GameLobby.LobbyIconPatti, mView._3Patti_tr, PlayMethodType.Play_TeenPatti),
    ];

    /// <summary>Puts the player's favourite games first and the rest in the server's order, and hides those that it has closed.</summary>
    public void UpdateLobbyGameState()
    {
        if (Lobby.gamStateCfg is not { } states)
        {
            return;
        }

        List<gameStateCfg> rest = [.. states.data];
        var position = 0;
        foreach (var name in Favourites())
        {
            CustomDebug.Log($"hit time {Lobby.gameIconHitTimes[name]} order game {name}");
            if (rest.Find(state => state.gameName == name) is { } favourite)
            {
                ShowLobbyIcon(favourite, ref position);
                rest.Remove(favourite);
            }
        }

        foreach (var state in rest)
        {
            ShowLobbyIcon(state, ref position);
        }
    }

    /// <summary>
    /// The games tapped more often than the server's threshold, the most tapped first, those tapped as often in the order counted. Sorted
    /// by hand: the query's sorter over the counts' pairs was compiled by the runtime in the lobby's first frame.
    /// </summary>
    private static List<string> Favourites()
    {
        var counts = Lobby.gameIconHitTimes;
        List<string> favourites = [];
        foreach (var (name, taps) in counts)
        {
            if (taps > Lobby.globalCfg?.icon_display_times)
            {
                var before = favourites.FindIndex(other => counts[other] < taps);
                favourites.Insert(before < 0 ? favourites.Count : before, name);
            }
        }

        return favourites;
    }

    /// <summary>Restricted mode knows no stake screen: its buttons ask for a public table at once.</summary>
    private static void MatchAtOnce(PlayMethodType game)
    {
        Lobby.mCurChooseGameType = game;
        Lobby.ePrivateGameState = ePrivateGameState.NoPrivate;
        GinEntryUtil.EnterGame(GinEntryUtil.NewRoom, _isGuide: false);
    }

    private static void OnClickTile(GameTile tile)
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Tap);
        if (!TableRoutes.Instance.CheckPlayable(tile.Game))
        {
            return;
        }

        if (Lobby.mIsRemandCase)
        {
            MatchAtOnce(tile.Game);
            return;
        }

        if (!FirstPlayOffer.TryOffer(tile.Game, () => LobbyActions.Play(tile.Game)))
        {
            LobbyActions.Play(tile.Game);
        }

        Lobby.AddGameHitTimes(tile.Name);
    }

    private void ShowLobbyIcon(gameStateCfg state, ref int position)
    {
        if (Array.Find(_tiles, tile => tile.Name == state.gameName)?.Button.Parent is not { } slot)
        {
            CustomDebug.LogWarning($"dont find game name {state.gameName}");
        }
        else if (state.isClose == 0)
        {
            // Despite the field's name, it is zero that closes a game.
            slot.Active = false;
        }
        else
        {
            slot.SiblingIndex = position++;
        }
    }

    private void WireTiles()
    {
        foreach (var tile in _tiles)
        {
            tile.Button.Require<Button>().Clicked += () => OnClickTile(tile);
        }

        mView._RedBlack_tr.GetOrAdd<MakesRedBlackWhenPressed>();
    }

    /// <summary>
    /// The red/black tile makes the table's screen as it is pressed, for the match's reply to show: the table has no stake screen, and
    /// no frame comes between the tap and the reply in which to make it. Its art is prepared with it; a press let go off the tile lets
    /// the screen go at once.
    /// </summary>
    private sealed class MakesRedBlackWhenPressed : Component, IPressHandler
    {
        public void OnPress(PointerEvent pointer)
        {
            if (!Lobby.mIsRemandCase && TableRoutes.Instance.IsPlayable(PlayMethodType.Play_RedBlackFight)
                && UIManager.HasView(nameof(red_black_view)))
            {
                red_black_view.MakeAhead();
                red_black_view.ReadArtAhead();
            }
        }

        public void OnRelease(PointerEvent pointer)
        {
            if (!pointer.EndsOver(Node))
            {
                red_black_view.DropAhead();
            }
        }
    }

    private void MarkClosedGames() =>
        Array.ForEach(_tiles, tile => ComingSoon.Mark(tile.Button, !TableRoutes.Instance.IsPlayable(tile.Game)));

    /// <param name="Name">The game's name in the server's records, and the key of its tap counter.</param>
    private sealed record GameTile(string Name, Node Button, PlayMethodType Advertised)
    {
        /// <summary>The game that a tap leads to. Restricted mode offers no betting.</summary>
        public PlayMethodType Game =>
            Lobby.mIsRemandCase && Advertised == PlayMethodType.Play_RedBlackFight ? PlayMethodType.Play_13 : Advertised;
    }
}
