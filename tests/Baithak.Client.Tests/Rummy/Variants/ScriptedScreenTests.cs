/*
 * Drives the screens that Lua scripts open, with a small script in the place of the real ones. The
 * gin test opens and initialises two views from Lua and then reads their nodes from C#. The score
 * tests rest on an exchange over the message bus: the pop-up asks with 1164 when it opens, and the
 * script in Answer sends the scores with 1165 a tenth of a second later. That script must
 * therefore be registered before the pop-up opens, and the world must run past the delay before
 * anything is read.
 */
using Baithak.Client.Tests.Core;

namespace Baithak.Client.Tests.Rummy.Variants;

/// <summary>The screens that the 10-card gin and Rummy 500 scripts open, worked by a small script as theirs would.</summary>
public sealed class ScriptedScreenTests : ScreenTest
{
    /// <summary>Answers the pop-up's request a moment later, as the scripts do, with rounds for three players.</summary>
    private const string Answer = """
        local function scores(name, list)
          local player = CS.gin.game.PerPlayerScore()
          player.PlayerName = name
          for _, score in ipairs(list) do player.ScoreList:Add(score) end
          return player
        end
        answered = 0
        asker = {
          HandleMsg = function(self, sender, ms, extra)
            CS.Baithak.Engine.Tweening.Tween.After(0.1, function()
              local data = CS.gin.game.Rummy500ScoreList()
              data.PerPlayerScoreItems:Add(scores("Meera", { 10, 20, 30, 40, 50, 60, 70 }))
              data.PerPlayerScoreItems:Add(scores("Arjun", { 100, 100, 80, 0, 0, 0, 0 }))
              data.PerPlayerScoreItems:Add(scores("A name of thirteen", { 1, 2, 3, 4, 5, 6, 7 }))
              CS.poke.MsgMgr.Instance:SendMsg(1165, data)
              answered = answered + 1
            end)
            return false
          end,
        }
        CS.poke.MsgMgr.Instance:Regist(1164, asker)
        """;

    [Fact]
    public void TheGinScreensFindEveryNodeOnceTheScriptAsks()
    {
        // Both views are opened before either is initialised, and Init is called from the script,
        // as the test is about nodes being found at the script's request.
        XLuaMgr.env.DoString("""
            local ui = CS.poke.UIManager.Instance
            ui:OpenView('gin10_view', false)
            ui:OpenView('gin10game_center', false)
            for _, name in ipairs({ 'gin10_view', 'gin10game_center' }) do
              local view = CS.poke.LuaHelper.GetComponent(ui.UiParent:Find(name), 'poke.' .. name)
              view:Init()
            end
            CS.poke.LuaHelper.GetComponent(ui.UiParent:Find('gin10game_center'), 'poke.gin10game_center').Bet_txt.Text = '500'
            """);

        var table = Ui.UiParent.Find("gin10_view")!.Require<gin10_view>();
        // Reading the names shows that the fields were filled, and with the nodes they are named
        // after.
        Assert.Equal(("RemainCard_txt", "throwBack_img"), (table.RemainCard_txt.Node.Name, table.throwBack_img.Node.Name));
        Assert.EndsWith("gin10_view/firstView_tr/Down_tr/DownBtns/BtnSwitchTable_tr", table.BtnSwitchTable_tr.Path);
        // The text was written from Lua, so seeing it on the screen shows that the script reached
        // the live label.
        World.UntilText("500");
    }

    [Fact]
    public void TheScoresShowTheLatestRoundFirstAndTheHighestTotalInGold()
    {
        XLuaMgr.env.DoString(Answer);

        Ui.OpenView(nameof(rummy500Detail_view));
        // Leaves room for the 0.1 seconds that the script waits before it answers.
        World.Run(0.3f);

        Assert.True(rummy500Detail_view.isOpenRummy500Detail);
        var list = Ui.UiParent.Find("rummy500Detail_view/ViewNode_tr/all/ranking/c_rank_tr")!;
        // Three players fill three rows, and the fourth must be hidden instead of showing empty
        // cells.
        var rows = Enumerable.Range(1, 4).Select(row => list.Find($"rank_item{row}_tr")!).ToList();
        Assert.Equal([true, true, true, false], rows.Select(row => row.Active));
        Assert.Equal("Round 7", World.Find("round1_txt").Require<Label>().Text);
        // The columns run backwards from the last round: the first holds round 7 with 70, the
        // fifth round 3 with 30.
        Assert.Equal(("70", "30"), (rows[0].Require<Label>("point1").Text, rows[0].Require<Label>("point5").Text));
        // Meera's seven rounds add up to 280, and so do Arjun's 100, 100 and 80. On a tie only the
        // first of them is gold, which the colour tags in the text show.
        Assert.Equal(("<color=#fea43a>Meera</color>", "<color=#fea43a>280</color>"), (Cell(rows[0], "name"), Cell(rows[0], "total")));
        Assert.Equal(("Arjun", "280"), (Cell(rows[1], "name"), Cell(rows[1], "total")));
        // The long name keeps ten characters, the last of them a space, before the dots.
        Assert.Equal("A name of ...", Cell(rows[2], "name"));

        World.Click("icon_close_tr");
        World.UntilGone(nameof(rummy500Detail_view));
        // The flag is static and outlives the view, so closing has to reset it.
        Assert.False(rummy500Detail_view.isOpenRummy500Detail);
    }

    [Theory]
    [InlineData("icon_close_tr")]
    [InlineData("bgmask_tr")]
    public void ClosingPlaysOneSoundAndTakesThePopUpAway(string control)
    {
        Ui.OpenView(nameof(rummy500Detail_view));
        World.Run(0.5f);
        // Cleared after the opening, so that the list compared below holds nothing but what the
        // closing played.
        World.Sounds.Clear();

        World.Click(control);
        World.Run(1);
        // Comparing the whole list, not just looking for the sound, also catches a second one.
        Assert.Equal([AudioMgr.GetAudio(SoundId.Button)!.Name], World.Sounds);
        Assert.Null(Ui.UiParent.Find(nameof(rummy500Detail_view)));
    }

    [Fact]
    public void WithFewRoundsTheLaterColumnsHideAndTheSelfClosingPopUpGoesAfterTwoSeconds()
    {
        // Only Meera's list, the first, is cut to three rounds. The other two still hold seven,
        // yet the headings must stop at Round 3.
        XLuaMgr.env.DoString(Answer.Replace("10, 20, 30, 40, 50, 60, 70", "10, 20, 30", StringComparison.Ordinal));

        // The last argument makes the pop-up close by itself; the other tests leave it out and
        // close by a click.
        Ui.OpenView(nameof(rummy500Detail_view), false, true);
        World.Run(0.3f);
        var headings = Enumerable.Range(1, 3).Select(i => World.Find($"round{i}_txt").Require<Label>().Text);
        Assert.Equal(["Round 3", "Round 2", "Round 1"], headings);
        Assert.False(World.IsShown("round4_txt") || World.IsShown("round5_txt"));
        // Hiding the heading is not enough: the cells below it in the rows must go too.
        Assert.False(World.Find("rank_item1_tr").Require("point4").Active);

        // With the 0.3 seconds already run, this passes the two seconds after which the pop-up
        // goes.
        World.Run(2);
        World.UntilGone(nameof(rummy500Detail_view));
    }

    private static string Cell(Node row, string name) => row.Require<Label>(name).Text;
}
