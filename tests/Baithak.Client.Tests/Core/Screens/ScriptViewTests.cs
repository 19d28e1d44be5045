/*
 * Checks that a screen written in Lua can be opened, run and closed through UIManager, and that a
 * failing script leaves no screen behind. Each test puts a template and a script into a
 * ContentSwap under the screen's name, then opens that name as a Lua view. The working script
 * renames its panel at each stage, so finding the node by path shows how far it got.
 */
namespace Baithak.Client.Tests.Core;

public sealed class ScriptViewTests : ScreenTest
{
    private const string Template =
        """<screen><node name="ViewNode_tr"><image name="panel" color="plum" size="300 200"/></node></screen>""";

    [Fact]
    public void AScriptedScreenOpensHearsTheBusTakesAClickRunsATweenAndCloses()
    {
        using var content = new ContentSwap();
        content.Put("prefab/ui/scripted.xml", Template);
        // In this raw string single braces belong to Lua; the doubled pair is filled in by C# with
        // the number of eLoginOut.
        content.Put("lua_txt/lua_script/ui/scripted.lua", $$"""
            local View = require 'view'
            local scripted = View.define(View.Pop)
            function scripted:OnCreate_Lua(node, view)
              self.panel = node:Find('ViewNode_tr/panel')
              CS.poke.LuaHelper.OpenAnimation(node)
              CS.poke.LuaHelper.OnBtnClick(self.panel, function()
                local tween = CS.poke.LuaHelper.AddComponent(self.panel, 'poke.DoTweenEx')
                tween:Play(1):DOLocalMoveX(200, 1, false):OnComplete(function()
                  CS.poke.LuaHelper.OpenTips('Arrived')
                  CS.poke.LuaHelper.CloseView('scripted', true, view, node)
                end)
              end, false)
            end
            function scripted:OnShow_Lua(args) self.panel.Name = args[0] end
            function scripted:SetMsg_Lua() return { {{(int)eMsg.eLoginOut}} } end
            function scripted:HandleMsg_Lua(sender, ms) self.panel.Name = 'heard'; return true end
            return scripted
            """);

        // "shown" reaches OnShow_Lua as args[0] and becomes the panel's name; the message below
        // renames it to "heard".
        Ui.OpenView("scripted", true, "shown");
        var panel = World.Find("scripted/shown");
        Assert.Equal(10001, World.Find("scripted").Require<Canvas>().SortingOrder);
        MsgMgr.Instance.SendMsg(eMsg.eLoginOut);
        World.Click("scripted/heard");
        World.UntilGone("scripted");

        // The reference taken earlier still gives the panel's last position after the screen is
        // gone.
        Assert.Equal(200, panel.LocalPosition.X, 0.01f);
        World.UntilText("Arrived");
    }

    /// <summary>
    /// The first script fails to parse; the second loads and then fails in OnCreate_Lua.
    /// </summary>
    [Theory]
    [InlineData("this is not Lua")]
    [InlineData("local c = require('view').define(10); function c:OnCreate_Lua() error('oops') end; return c")]
    public void ABrokenScriptIsLoggedAndLeavesNoScreen(string script)
    {
        using var content = new ContentSwap();
        content.Put("prefab/ui/scripted.xml", Template);
        content.Put("lua_txt/lua_script/ui/scripted.lua", script);

        World.ExpectError("scripted", () => Ui.OpenView("scripted", isLua: true));

        Assert.False(World.IsShown("scripted"));
    }
}
