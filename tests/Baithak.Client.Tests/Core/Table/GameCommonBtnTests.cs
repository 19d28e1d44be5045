/*
 * Checks the buttons that tables share: the menu and reward panels, the rest between two switches,
 * and the countdown on the switch button's label. The panel tests build a GameCommonBtn over the
 * real prefab and press its nodes by name. The switch test needs no prefab: it keeps the time of
 * the last switch in a local variable and hands SwitchBtnClick the means to read and write it.
 */
namespace Baithak.Client.Tests.Core.Table;

public sealed class GameCommonBtnTests : IDisposable
{
    private readonly TestWorld _world = new();

    public GameCommonBtnTests()
    {
        _world.UseMainScene();
        _world.UseLanguage();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void MenusOpenOneAtATimeAndAPressElsewhereClosesThem()
    {
        var helped = 0;
        GameLobby.Instance.mLoginRsp = new() { playeinfo = new() { roleId = "me", annexs = new() } };
        var root = AssetManager.Instantiate("Assets/client_res/prefab/ui/table/common_buttons.prefab", _world.Canvas)!;
        _ = new GameCommonBtn(root, null, () => helped++);
        var (menu, rewards) = (root.Require("Down_tr"), root.Require("Ol_rewards_win_tr"));

        // What a table adds to the ring later, such as the connection's signal, stays under an open menu.
        var signal = new Node("signal", root);
        _world.Click("btnMenu_tr");
        Assert.True(menu.Active);
        // A higher sibling index is drawn later and so on top; the panel must move there when it
        // opens, since the signal was added after it.
        Assert.True(menu.SiblingIndex > signal.SiblingIndex);
        _world.Click("btnOnlineReward_tr");
        // Opening the rewards closes the menu, so the two are not open together.
        Assert.Equal((false, true), (menu.Active, rewards.Active));
        Assert.True(rewards.SiblingIndex > signal.SiblingIndex);
        Assert.Equal("0/5", _world.Text("Ol_rewards_schedule_txt"));
        _world.ClickAt(new(640, 360));
        Assert.Equal((false, false), (menu.Active, rewards.Active));

        _world.Click("btnMenu_tr");
        _world.Click("btnHelp_tr");
        Assert.Equal((1, false), (helped, menu.Active));
    }

    [Fact]
    public void OpeningAndClosingTheMilestonesLeavesTheButtonsUnderThemAlone()
    {
        GameLobby.Instance.mLoginRsp = new() { playeinfo = new() { roleId = "me", annexs = new() } };
        var root = AssetManager.Instantiate("Assets/client_res/prefab/ui/table/common_buttons.prefab", _world.Canvas)!;
        _ = new GameCommonBtn(root, null, () => { });
        // The probe sits on the root that holds the buttons. If closing the rewards switched the
        // root off and on again, Active would still be true, but Disabled would be 1.
        var probe = root.GetOrAdd<Switches>();
        var rewards = root.Require("Ol_rewards_win_tr");
        _world.Click("btnOnlineReward_tr");
        Assert.True(rewards.Active);
        _world.Click("btnOnlineReward_tr");
        Assert.Equal((false, true, 0), (rewards.Active, root.Active, probe.Disabled));
    }

    [Fact]
    public void TheSwitchButtonCoolsDownForTenSecondsAndCountsThemDownOnItsLabel()
    {
        var button = new Node("switch", _world.Canvas) { SizeDelta = new(200, 50) };
        button.Add<Image>();
        var label = new Node("label", button).Add<Label>();
        var (last, switches) = (0f, 0);
        var click = GameCommonBtn.SwitchBtnClick(label, () => switches++, () => last, now => last = now);

        // The time of the last switch starts at 0, so switching waits until the game has run for ten seconds.
        click();
        Assert.Equal(0, switches);
        _world.Run(GameCommonBtn.SwitchRestSeconds);
        click();
        Assert.Equal(1, switches);
        _world.Run(9.5f);
        click();
        _world.UntilText(Localization.GetStr("TIPS_PJ_020"));
        // The press after 9.5 seconds is refused with a hint. The half second that is left is
        // rounded up, so the label shows 1 and not 0.
        Assert.Equal((1, Localization.Format("GV_47", 1)), (switches, label.Text));

        // Exactly ten seconds is still too soon; the rest must be exceeded, which the further 0.01
        // does.
        last = (float)Time.Real - GameCommonBtn.SwitchRestSeconds;
        click();
        Assert.Equal(1, switches);
        last -= 0.01f;
        click();
        Assert.Equal(2, switches);
        // A switch that goes through starts the countdown anew, so the label leaves its usual text
        // until the rest is over.
        Assert.NotEqual(Localization.GetStr("GV_12"), label.Text);

        _world.Run(11);
        Assert.Equal(Localization.GetStr("GV_12"), label.Text);
    }

    [Fact]
    public void ACountdownThatWasNeverSetUpSaysSoAndLeavesItsLabelAlone()
    {
        // The node starts inactive so that the countdown can be added without waking; switching
        // the node on is then what reports the missing setup.
        var label = new Node("label", _world.Canvas) { Active = false }.Add<Label>();
        label.Text = "Switch";
        label.Node.Add<BtnShowCountDown>();
        _world.ExpectError("BtnShowClock没有初始化", () => label.Node.Active = true);
        // Longer than a second, so that a countdown running by mistake would have had time to
        // overwrite the label.
        _world.Run(1.5f);
        Assert.Equal("Switch", label.Text);
    }

    /// <summary>Counts the times that its node was switched off.</summary>
    private sealed class Switches : Component
    {
        public int Disabled { get; private set; }

        protected override void OnDisable() => Disabled++;
    }
}
