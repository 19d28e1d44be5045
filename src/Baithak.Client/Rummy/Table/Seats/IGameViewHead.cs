namespace poke;

/// <summary>Knows which head shows which player. Until the local player is seated, its lookups find nothing.</summary>
public interface IGameViewHead
{
    void FreshHead();

    void HiddenRemoveBtn();

    /// <summary>The role id of the player on the head whose root is <paramref name="ob"/>.</summary>
    string? GetRoleId(Node? ob);

    /// <param name="pos">The server's seat number.</param>
    GameViewHeadInfo? GetHeadInfoByPos(int pos);

    GameViewHeadInfo? GetHeadInfoById(string id);

    void DisableAllHeadTimerAndOverTimeAudio();
}

public interface IHeadStateFresh
{
    /// <summary>Shows every seat's state sign anew.</summary>
    void FreshHeadState();
}
