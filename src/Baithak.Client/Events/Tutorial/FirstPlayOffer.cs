namespace poke;

/// <summary>Offers a game's lesson on its first tap, and goes on to the game if the player declines.</summary>
public sealed class FirstPlayOffer : IMsg
{
    private readonly Action _play;

    private FirstPlayOffer(Action play) => _play = play;

    /// <returns>True when the offer has opened instead of the game.</returns>
    public static bool TryOffer(PlayMethodType game, Action play)
    {
        if (firstGuide_view.AnsweredKey(game) is not { } key || Prefs.HasKey(key))
        {
            return false;
        }

        MsgMgr.Instance.Regist(eMsg.eReCallPlayNow, new FirstPlayOffer(play));
        UIManager.Instance.OpenView(nameof(firstGuide_view), false, game);
        return true;
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        MsgMgr.Instance.UnRegist(eMsg.eReCallPlayNow, this);
        if (extra is true)
        {
            _play();
        }

        return false;
    }
}
