namespace poke;

/// <summary>Shows, over the tournament table, how long the day's play still runs, once it is down to its last minutes.</summary>
public sealed class countdownModel : game_view.IGameViewFunctionModel
{
    private const float Every = 0.1f;

    private game_view mGameView = null!;
    private Label countdown_txt = null!;

    /// <summary>The seconds that the text shows: it is asked ten times a second, and written anew only when they change.</summary>
    private long _shown = -1;

    public void Init(game_view view)
    {
        mGameView = view;
        countdown_txt = view.countdown_txt;
        SingleAnimation.Get(countdown_txt.Node)
            .ShowAni(Tween.Sequence().AppendInterval(Every).AppendCallback(BeginTimeDown).Loop().OwnedBy(countdown_txt.Node));
    }

    public void Close()
    {
    }

    /// <summary>"Ends in", a space, and HH:MM:SS in red; only the running phase changes the text, and the last minutes show it.</summary>
    public static string TranslateTimeStr(long seconds) =>
        Localization.GetStr("PRIX_OTHER_3") + " <color=#F2201BFF>" + PrixFormat.TranslateTimeStr_B(seconds) + "</color>";

    private void BeginTimeDown()
    {
        if (countdown_txt.Node.IsAlive() && mGameView.IsAlive())
        {
            ShowDailyPrixTime();
        }
    }

    private void ShowDailyPrixTime()
    {
        if (GameLobby.Instance.PSinfo is not { } state)
        {
            return;
        }

        if (state.endSec - GameLobby.Instance.ServerTime <= 0)
        {
            Show(0);
            return;
        }

        var left = PrixFormat.SecondsLeft(state);
        countdown_txt.Node.Active = left <= PrixFormat.LastCallSeconds;
        if (state.state == 2)
        {
            Show(left);
        }
    }

    private void Show(long seconds)
    {
        if (seconds != _shown)
        {
            _shown = seconds;
            countdown_txt.Text = TranslateTimeStr(seconds);
        }
    }
}
