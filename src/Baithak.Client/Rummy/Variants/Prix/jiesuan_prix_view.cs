using gin.game;
using gin.role;

namespace poke;

/// <summary>The way into a tournament round's settlement screen.</summary>
public sealed class jiesuan_prix_view
{
    /// <summary>Opens the screen and asks for the ranking that it shows.</summary>
    public static void OpenView(JieSuanData data)
    {
        UIManager.OpenIfPresent(nameof(jiesuan_prix_view), data);

        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_PRIX_RANK, new PrixRankC2S { gameType = (int)PlayMethodType.Play_13PRIX });
    }

    public record struct JieSuanData(bool mNeedAni, Over? mOverData, bool mShowTitle);
}
