/*
 * Plays the beginner's lesson from its offer to the declare, with pictures of the bubbles, card
 * moves and leave box. The lesson is offered before the game is opened, and each later step waits
 * for its prompt, because the lesson sets the order of the moves.
 */
namespace Baithak.Gallery.Shots;

internal sealed class TutorialShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.OfferTheLesson();
        game.Click("_13card_tr");
        game.Find("firstGuide_view/btn_tr");
        Snap("tutorial_offer", after: 0.5f);
        game.Click("firstGuide_view/btn_tr");
        game.Find("guideEvent_tr");
        Snap("tutorial_bubble", after: 0.6f);
        game.Click("guideEvent_tr");
        game.Find("tipsSureBtn_tr", within: 20);
        Snap("tutorial_tips", after: 0.6f);
        game.Click("tipsSureBtn_tr");
        game.Run(1.5f);
        Snap("tutorial_move");
        game.MoveCard("4H", 1);
        game.Run(1);
        Snap("tutorial_group");
        game.TapCards("3H 4H 5H");
        Snap("tutorial_tap_group", after: 1);
        game.Click("Group_tr");
        game.Find("guideEvent_tr");
        Snap("tutorial_dimmed", after: 0.6f);
        game.Click("btnLeave_tr");
        Snap("tutorial_leave", after: 0.4f);
        game.Click("btnPopContinue_tr");
        // The leave box must be gone before the bubble beneath it is clicked.
        game.UntilGone("noviceGuideLeaveView_tr");
        game.Click("guideEvent_tr");
        // The text of step 7 shows that the lesson has moved on and Sort_tr can be clicked.
        game.UntilText(Game.LessonStep(7));
        game.Click("Sort_tr");
        game.PlayTheLessonToTheDeclare();
        Snap("tutorial_declare", after: 1);
    }
}
