/*
 * Pictures the network parts in a bare world, with no login, so it loads the scene, sets the
 * language and creates the overlay itself. A kit page serves as the background and stays there
 * while the server choice and the overlay come and go over it.
 */
using poke;

namespace Baithak.Gallery.Shots;

/// <summary>The signal icons, the developer's server choice, and the waiting overlay in both shapes of the screen.</summary>
internal sealed class NetShot : WorldShot
{
    protected override void Take(TestWorld world)
    {
        SceneUIInfoMgr.LoadMainScene();
        Localization.ChangeLanguage(Language.GameCode);
        MsgHideView.Create();
        var page = AssetManager.Instantiate("prefab/kit/kit_scenery", world.World.Find("SceneConfig/UGUI/Root"));
        foreach (var grade in Enum.GetValues<eNetQuality>())
        {
            var icon = new Node("signal", page) { AnchoredPosition = new(((int)grade * 56) + 420, 310), SizeDelta = new(40) };
            // Picture names count from 1 and grades from their enum value: value 2 stands at x 532
            // and loads copy00_wifi3.
            icon.Add<Image>().Picture = AssetManager.Require<Picture>($"ui_atlas/cards/copy00_wifi{(int)grade + 1}");
        }

        var choice = SelNetManual.InitView(page);
        world.Click(choice.mDropDown_.Node);
        Snap("net_choice");
        choice.Node.Destroy();

        MsgHideView.SetShow("gallery", "", true);
        Snap("net_waiting", after: 1);
        MsgHideView.SetShow("gallery", "", false);
        world.Host.Display.Orientation = Orientation.Portrait;
        MsgHideView.SetShow("gallery", "", true);
        Snap("net_waiting_portrait", after: 1);
    }
}
