/*
 * Fills the labels of a private-table invitation: the players, the game's terms and the stake.
 * ShowGame writes what follows from the game and the table's details, and ShowStake adds the
 * amounts that need the ante. For Teen Patti the third and fourth rows come from ShowStake, for
 * the other games handled here from ShowGame, so a new game needs its rows placed in one of the
 * two.
 */
using gin.common;
using static poke.PlayMethodType;

namespace poke;

public sealed partial class private_room
{
    private const int MostPointsLost = 80;
    private const string DropPoints = "20/40";
    private const int GinBonusDivisor = 5;

    private static string Text(string key) => Localization.GetStr(key);

    /// <summary>
    /// A missing player or head still fills every label, with an empty name, the level for 0
    /// experience and 0 coins.
    /// </summary>
    private static void ShowPlayer(PlayerInfo? player, Label name, Image head, Label level, Label coins)
    {
        name.Text = GameLobby.ShowpPlayerName(player?.headInfo?.name ?? "", true);
        AvatorSetUtil.SetHead(head, player?.headInfo);
        level.Text = LevelFormula.LevelText(player?.exp ?? 0);
        coins.Text = NumberShow.GetShowNumber(player?.gold ?? 0);
    }

    /// <summary>Fills the rows that do not depend on the stake table.</summary>
    private void ShowGame()
    {
        // A type without an arm, such as Play_Pool, shows the literal text, and the switch below
        // then leaves its other rows untouched.
        value1_txt.Text = Game switch
        {
            Play_TeenPatti or Play_TeenPattiGem => Text("MES_GAME_19"),
            Play_13 => Text("MES_GAME_06"),
            Play_Gin => Text(Detail.knock_gin ? "GAME_DET_13" : "GAME_DET_12"),
            Play_Rummy500 => Text("MES_GAME_07"),
            _ => "key not found",
        };
        switch (Game)
        {
            case Play_13:
                title2_txt.Text = Text("MES_GAME_02");
                (title3_txt.Text, value3_txt.Text) = (Text("MES_GAME_03"), NumberShow.GetShowNumber(MostPointsLost));
                (title4_txt.Text, value4_txt.Text) = (Text("MES_GAME_04"), DropPoints);
                break;
            case Play_Gin:
                // The table's point2glod selects the value_ entry of Gin's settings. The division
                // is between whole numbers and drops the remainder, so an entry of 52 gives a
                // bonus of 10.
                var bonus = XLuaMgr.Instance.detail.GetInt((int)Play_Gin, $"value_{Detail.point2glod}") / GinBonusDivisor;
                title2_txt.Text = Text("MES_GAME_12");
                (title3_txt.Text, value3_txt.Text) = (Text("JS_UI_03"), $"{NumberShow.GetShowNumber(Detail.score)} {Text("JS_UI_03")}");
                (title4_txt.Text, value4_txt.Text) = (Text("MES_GAME_13"), NumberShow.GetShowNumber(bonus));
                break;
            case Play_Rummy500:
                var penalty = singleValue.GetInt("RUMMY500_LEAVE_POINT");
                (title3_txt.Text, value3_txt.Text) = (Text("MES_GAME_03"), Text("MES_GAME_25"));
                (title4_txt.Text, value4_txt.Text) = (Text("MES_GAME_23"), Localization.Format("MES_GAME_24", penalty));
                break;
        }
    }

    private void ShowStake(long ante)
    {
        // The game type decides how amounts are shown, so the gem variant of Teen Patti shares the
        // code below with the chip one.
        var money = Game.Money;
        value2_txt.Text = money.Show(ante);
        // Both limits are multiples of the ante: with an ante of 100 and a MAX_CHAAL of 128, the
        // third row would show 12,800.
        if (Game is Play_TeenPatti or Play_TeenPattiGem)
        {
            (title3_txt.Text, value3_txt.Text) = (Text("SHOW_TEEN_PATTI_7"), money.Show(ante * singleValue.GetInt("MAX_CHAAL")));
            (title4_txt.Text, value4_txt.Text) = (Text("SHOW_TEEN_PATTI_8"), money.Show(ante * singleValue.GetInt("MAX_POT")));
        }
    }
}
