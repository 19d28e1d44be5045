/*
 * Pictures the server choice on the bare canvas, and the waiting overlay over a logged-in game.
 * The overlay is shown, hidden and shown again, with the screen turned in between.
 */
namespace Baithak.Gallery.Shots;

/// <summary>The developer's server choice, with the signal icon of every grade above it.</summary>
internal sealed class NetChoiceShot : WorldShot
{
    protected override void Take(TestWorld world)
    {
        foreach (var grade in Enum.GetValues<eNetQuality>())
        {
            // Steps of 56 from -84 put values 0 to 3 at -84, -28, 28 and 84, which is centred on
            // the canvas.
            var icon = new Node("signal", world.Canvas) { AnchoredPosition = new(((int)grade * 56) - 84, 80), SizeDelta = new(40) };
            icon.Add<Image>().Picture = AssetManager.Require<Picture>($"ui_atlas/cards/copy00_wifi{(int)grade + 1}");
        }

        world.Click(SelNetManual.InitView(world.Canvas).mDropDown_.Node);
        Snap("net_choice");
    }
}

/// <summary>The waiting overlay, in both shapes of the screen.</summary>
internal sealed class NetWaitingShot : GameShot
{
    /// <summary>
    /// Passed to the showing and hiding calls alike, so that both speak of the same wait.
    /// </summary>
    private const string Reason = "gallery";

    protected override void Take(Game game)
    {
        game.LogIn();
        MsgHideView.SetShow(Reason, "", true);
        Snap("net_waiting", after: 1);
        MsgHideView.SetShow(Reason, "", false);

        UIManager.Instance.CloseAll();
        ScreenOriUtil.ChangeOri(eOri.ePort);
        MsgHideView.SetShow(Reason, "", true);
        Snap("net_waiting_portrait", after: 1);
    }
}
