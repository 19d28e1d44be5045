/*
 * Walks through the help pages by clicking tabs and rule buttons, so each picture depends on the
 * clicks before it. The direct call to OpenAssignedPage comes last, after the clicked pages are
 * closed.
 */
namespace Baithak.Gallery.Shots;

internal sealed class HelpShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.Click("btnHelp_tr");
        Snap("help_points");
        game.Scroll("rulesContent_tr", 50);
        Snap("help_points_end", after: 2);
        // Each pair is a button and the end of a picture's name: "rules1" gives "help_pool".
        foreach (var (button, name) in new[] { ("rules1", "pool"), ("tab2", "feedback"), ("tab3", "steps") })
        {
            game.Click(button);
            Snap($"help_{name}");
        }

        game.Click("tab1");
        Snap("help_demo", after: 5.5f);

        // Teen Patti's rules lead to its own first steps and turn.
        game.Click("tab0");
        game.Click("rules2");
        Snap("help_teen_patti");
        game.Scroll("rulesContent_tr", 50);
        Snap("help_teen_patti_end", after: 2);
        game.Click("tab3");
        Snap("help_teen_patti_steps");
        game.Click("tab1");
        // The numbers are four moments of the same running demo.
        Strip("help_teen_patti_demo", 1, 4, 7.5f, 11.5f);
        game.Back();
        help_view.OpenAssignedPage(0, 3);
        Snap("help_red_black");
    }
}
