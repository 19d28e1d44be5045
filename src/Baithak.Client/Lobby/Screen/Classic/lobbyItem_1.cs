/*
 * Turns a cloned node into a game's button and starts that game on a click. Init chooses the game,
 * swaps the icon for an animated effect where there is one, and wires the click. A click on a game
 * that the player hasn't tried may open the first-play guide first; the tile then listens for
 * eReCallPlayNow, and HandleMsg repeats the click if the player chose to go on.
 */
using static poke.PlayMethodType;

namespace poke;

/// <summary>A game's tile in the classic lobby.</summary>
public sealed class lobbyItem_1 : Component, IMsg
{
    private static readonly Vector3 EffectScale = new(100, 100, 0);

    public PlayMethodType mPlayType { get; private set; }

    public int mRealOrder { get; private set; }

    private string? EffectName => mPlayType switch
    {
        Play_TeenPatti => "lobbyItem_patti3",
        Play_Private => "lobbyItem_private",
        Play_13 => "lobbyItem_13Card",
        Play_Gin => "lobbyItem_gin",
        Play_Rummy500 => "lobbyItem_persian",
        Play_Pool => "lobbyItem_pool",
        Play_Rummy500Tow => "lobbyItem_rummy500",
        Play_RedBlackFight => "lobbyItem_redblue",
        Play_Texas => "lobbyItem_texas",
        Play_MalayRy_3 or Play_MalayRy_4 => "lobbyItem_malay",
        _ => null,
    };

    /// <summary>The preference that is there once the player has tried this game; null for a game without a first-play guide.</summary>
    private string? FirstPlayKey => mPlayType switch
    {
        Play_13 => GameLobby.mFirstBeginKey_13Rummy,
        Play_Gin => GameLobby.mFirstBeginKey_10Rummy,
        Play_Rummy500 => GameLobby.mFirstBeginKey_Ry500,
        _ => null,
    };

    /// <summary>Makes this the tile of the game that <see cref="LobbyItemShowOrder"/> puts at <paramref name="position"/>.</summary>
    public void Init(int position)
    {
        mRealOrder = position;
        // The two enums are matched by name, not by value: position 1 is Play_TeenPatti here and
        // becomes PlayMethodType.Play_TeenPatti. A name that PlayMethodType lacks makes Parse
        // throw.
        Init(Enum.Parse<PlayMethodType>(((LobbyItemShowOrder)position).ToString()));
        Node.Name = $"item_{position}";
    }

    public void Init(PlayMethodType game)
    {
        // Must come first, because EffectName is worked out from it.
        mPlayType = game;
        Node.ResetPose();
        if (EffectName is { } name)
        {
            var effect = AssetManager.Instantiate($"Assets/client_res/prefab/dragonBonesEffect/{name}.prefab", Node);
            effect.LocalScale = EffectScale;
            effect.MakeFirstSibling();
            Node.Require("icon").Active = false;
        }

        // The private tile is never marked, since it opens a page and its click skips the playable
        // check.
        ComingSoon.Mark(Node, game != Play_Private && !TableRoutes.Instance.IsPlayable(game));
        Node.Active = true;
        ButtonWarp.Get(Node).SetClickFunc(OnClickPlayGame);
    }

    /// <summary>The first-play guide has closed; true means that the player wants to go straight to the game.</summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        // One answer per guide: CheckFirstEnter registers again each time it opens one.
        MsgMgr.Instance.UnRegist(eMsg.eReCallPlayNow, this);
        if (extra is true)
        {
            OnClickPlayGame();
        }

        return false;
    }

    /// <summary>
    /// Covers a tile destroyed while its guide is still open. Existing may be null, in which case
    /// there is nothing to leave.
    /// </summary>
    protected override void OnDestroy() => MsgMgr.Existing?.UnRegist(eMsg.eReCallPlayNow, this);

    private void OnClickPlayGame()
    {
        if (mPlayType == Play_Private)
        {
            PlayInfo_view.OpenPrivatePage();
        }
        else if (TableRoutes.Instance.CheckPlayable(mPlayType) && !CheckFirstEnter())
        {
            LobbyActions.Play(mPlayType);
        }
    }

    /// <summary>
    /// Returns true when the guide was opened and the game must wait. A game without a key, one
    /// already tried, or a missing guide view lets the click go straight on.
    /// </summary>
    private bool CheckFirstEnter()
    {
        if (FirstPlayKey is not { } key || Prefs.HasKey(key) || !UIManager.HasView(ViewNames.FirstGuide))
        {
            return false;
        }

        MsgMgr.Instance.Regist(eMsg.eReCallPlayNow, this);
        UIManager.Instance.OpenView(ViewNames.FirstGuide, false, mPlayType);
        return true;
    }
}
