using gin.common;
using gin.role;
using static poke.PlayMethodType;

namespace poke;

/// <summary>
/// Offers the lesson the first time a rummy game is chosen, with the chips that finishing it pays. Only the 13-card lesson can start
/// here. When it closes it tells its opener, on <see cref="eMsg.eReCallPlayNow"/>, whether to go on to the game.
/// </summary>
public sealed class firstGuide_view : UIBase
{
    /// <summary>How the lobby's log of the offer names the player's answer.</summary>
    public const int PopTutorialEnter = 4;
    public const int PopTutorialSkip = 5;

    private const string TypeError = "the var \"mCurMethodType\" is Error !!!";

    [Bind] public Node mask_tr = null!;
    [Bind] public Node ViewNode_tr = null!;
    [Bind] public Label content_txt = null!;
    [Bind] public Node btn_tr = null!;
    [Bind] public Node skip_tr = null!;

    public PlayMethodType mCurMethodType { get; private set; }

    /// <summary>Whether the opener should go on with its play action.</summary>
    public bool _isReCall { get; private set; } = true;

    public override ViewType GetViewType() => ViewType.Pop;

    public override bool IsFullScreenView() => false;

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        mCurMethodType = args is [PlayMethodType type, ..] ? type : default;
        EventListener.get(skip_tr).onClick = (_, _) => OnClickSkip();
        ButtonWarp.Get(btn_tr).SetClickFunc(OnClickAccept);
        // The reward is paid once: a lesson played again promises none.
        content_txt.Text = RewardKey(mCurMethodType) is not { } key ? ""
            : IsPaid(mCurMethodType) ? Localization.GetStr("TUT_OFFER_AGAIN")
            : Localization.Format("TUT_TUT_UI_02", NumberShow.GetShowNumber(singleValue.GetInt(key)));
        PopIn();
    }

    /// <summary>The preference that is there once the player has answered the offer of a game's lesson; null for any other game.</summary>
    public static string? AnsweredKey(PlayMethodType type) => type switch
    {
        Play_13 => GameLobby.mFirstBeginKey_13Rummy,
        Play_Gin => GameLobby.mFirstBeginKey_10Rummy,
        Play_Rummy500 => GameLobby.mFirstBeginKey_Ry500,
        _ => null,
    };

    private static bool IsPaid(PlayMethodType type)
    {
        var paid = type switch
        {
            Play_13 => AnnexRewardType.TutorialReward_13Card,
            Play_Gin => AnnexRewardType.TutorialReward_Gin,
            _ => (AnnexRewardType)0,
        };
        return paid != 0 && (GameLobby.Instance.Annex.reward & (int)paid) != 0;
    }

    private static string? RewardKey(PlayMethodType type) => type switch
    {
        Play_13 => "FNISH_TUT_13",
        Play_Gin => "FNISH_TUT_10",
        Play_Rummy500 => "FNISH_TUT_Ry500",
        _ => null,
    };

    private static void Log(int answer)
    {
        var game = (int)GameLobby.Instance.mCurChooseGameType;
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_PLAY_ONCLICK_LOG, new PlayOnclick { gameType = game, onclickType = answer });
    }

    private void OnClickSkip()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        Log(PopTutorialSkip);
        Close();
    }

    private void OnClickAccept()
    {
        Log(PopTutorialEnter);
        _isReCall = false;
        if (mCurMethodType == Play_13)
        {
            StartLesson();
        }
        else
        {
            CustomDebug.LogError(TypeError);
        }

        Close();
    }

    private static void StartLesson()
    {
        var lobby = GameLobby.Instance;
        lobby.ePrivateGameState = ePrivateGameState.NoPrivate;
        tutorialManager.Instance.mTutorialType = tutorialManager.Gin13Tutorial;
        tutorialManager.Instance.MarkTutorialBegin();
        lobby.mCurChooseGameType = Play_13;
        GinEntryUtil.mMatchInfo = new MatchRsp { game_detail = new GameDetail() };
        new Gin13Entry().EnterGame();

        // Nothing beneath the lesson's overlay takes a tap, so a lobby chat left open there could never be closed.
        UIManager.Instance.HideView(ViewNames.LobbyChat);
        tutorialManager.Instance.InitData();
    }

    private void Close()
    {
        if (AnsweredKey(mCurMethodType) is { } key)
        {
            Prefs.SetString(key, "false");
        }
        else
        {
            CustomDebug.LogError(TypeError);
        }

        PopUIAnimation.Instance.CloseAnimation(Node, () =>
        {
            MsgMgr.Instance.SendMsg(eMsg.eReCallPlayNow, _isReCall);
            CloseSelf();
        });
    }
}
