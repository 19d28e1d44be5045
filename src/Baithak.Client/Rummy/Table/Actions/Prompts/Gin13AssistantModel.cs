/*
 * Links a stored on/off setting to the checklist and decides whether to show the hint about it.
 * Init finds the checklist model, wires the switch to HasAssist and SetAssist, and prepares the
 * hint for a player of level 2 or more who has not seen it. The hint waits until the view is shown
 * and then runs on timers, and its seen flag is written at the end of that run.
 */
namespace poke;

/// <summary>The menu's switch that keeps the checklist open, and the hint that tells each player of it once.</summary>
public sealed class Gin13AssistantModel(Gin13Rummy session) : TableModel(session)
{
    private const string AssistKey = "ASSISTANTPREFS";
    private const int HintFromLevel = 2;
    private const float HintDelay = 3;
    private const float HintSeconds = 5;
    private const float PopSeconds = 0.3f;

    /// <summary>
    /// Null if the view has no checklist model; the switch then still stores its setting.
    /// </summary>
    private Gin13ObjectiveModel? mGin13Objective;
    private Tween? mTween;

    /// <summary>
    /// The player's id is part of the key, so accounts on one device see the hint separately.
    /// AssistKey has no id, and the setting is therefore shared between them.
    /// </summary>
    private static string HintKey => RoleInfo.Instance.mSelfId + "ASSITANTPOP";

    public override void Init(game_view view)
    {
        base.Init(view);
        mGin13Objective = view.GetFunctionModel<Gin13ObjectiveModel>();
        view.switchAssist_tr.Parent!.Active = true;
        view.switchAssist_tr.Add<SwitchBtn>().Init(HasAssist, SetAssist, GeneralDataPoint.Assist);
        GetAssitPopItem();
    }

    public override void Close()
    {
        // Stops a hint that is still waiting to start. Its flag stays unset, so it is offered
        // again at the next table.
        mTween?.Kill();
        base.Close();
    }

    public bool HasAssist() => ReadFlag(AssistKey);

    public void SetAssist(bool on)
    {
        mGin13Objective?.EndPopOut();
        mGin13Objective?.ShowHelpLeft(on, useAni: true);
        // The two sides are opposites: switching on shows the left help and hides the right one.
        mGin13Objective?.ShowHelpRight(!on, useAni: true);
        Prefs.SetInt(AssistKey, on ? 1 : 0);
    }

    private static bool HasPopOut() => ReadFlag(HintKey);

    private static void SetHadPopOut() => Prefs.SetInt(HintKey, 1);

    private static bool ReadFlag(string key)
    {
        // The first read stores 0, so the key exists from then on. A value other than 1 reads as
        // off.
        if (!Prefs.HasKey(key))
        {
            Prefs.SetInt(key, 0);
        }

        return Prefs.GetInt(key) == 1;
    }

    /// <summary>The hint counts as seen only once it has been shown to its end.</summary>
    private static void ShowPopItem(Node hint) => SingleAnimation.Get(hint).ShowAni(Tween.Sequence()
        .Append(hint.TweenScale(1, PopSeconds).WithEase(Ease.OutBounce))
        .AppendInterval(HintSeconds)
        .Append(hint.TweenScale(0, PopSeconds).WithEase(Ease.OutBounce))
        .AppendCallback(SetHadPopOut));

    private void GetAssitPopItem()
    {
        if (LevelFormula.Instance.TranslateExp2Lv(GameLobby.Instance.Player.exp) >= HintFromLevel && !HasPopOut())
        {
            var hint = LoadPopItem();
            // The delay starts when the view is shown, not when it is set up. The hint begins 3
            // seconds later, and its flag is set after another 0.3 + 5 + 0.3 = 5.6 seconds.
            mView.WhenShown(() => mTween = Tween.After(HintDelay, () => ShowPopItem(hint)));
        }
    }

    private Node LoadPopItem()
    {
        var menu = mView.Down_tr;
        var hint = AssetManager.Instantiate("Assets/client_res/prefab/ui/assistpop.prefab", menu.Parent);
        // Placed right after the menu among its siblings.
        hint.SiblingIndex = menu.SiblingIndex + 1;
        return hint;
    }
}
