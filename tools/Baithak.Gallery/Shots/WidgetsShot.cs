/*
 * Stages one picture of widgets made in code: chat bubbles for four seats, a flight of coins and a
 * number animation. The world is run between the steps, so their order and the times given decide
 * how far each animation has got when Snap takes the picture.
 */
using gin.game;

namespace Baithak.Gallery.Shots;

/// <summary>The shared widgets that are built by code: chat bubbles, a changing amount and flying coins.</summary>
internal sealed class WidgetsShot : WorldShot
{
    protected override void Take(TestWorld world)
    {
        _ = PoolInit.Instance;
        string[] lines = Language == Language.Hindi
            ? ["वाह!", "बहुत बढ़िया खेले", "अगली बाज़ी मेरी है, जोकर सँभालकर रखना दोस्तो, फिर मत कहना", "जल्दी चलिए"]
            : ["Hi", "Well played, Kamla", "The next round is mine, so hold on to your jokers, everybody", "Your turn"];
        var sides = lines.Select((_, seat) => seat % 2 == 0 ? PopShowModel.eDir.eLeft : PopShowModel.eDir.eRight);
        var bubbles = new PopShowModel((seat, _) => world.Canvas.ToWorld(SeatAt(seat)), sides, world.Canvas, gender: null);
        // A coin time of 2.5 outlasts the 0.6 + 1 + 0.5 that pass before the picture.
        goldFlyEffect.OpenGoldFlyEffect().InitData(new(-400, -200, 0), new(360, -120, 0), world.Canvas, singleCoinAniTime: 2.5f);
        world.Run(0.6f);
        for (var seat = 0; seat < lines.Length; seat++)
        {
            bubbles.ShowPop(new RoomChat { id = "rival", messageContext = lines[seat] }, seat);
        }

        world.Run(1);
        var amount = new Node("amount", world.Canvas) { AnchoredPosition = new(460, -120) };
        amount.Add(new Label { FontSize = 26, Bold = true });
        var counter = NumberShowAni.Get(amount);
        counter.InitFromNum(48_250);
        counter.SetCurrentAddNum(-1_500);
        counter.ShowAni();
        Snap("widgets", after: 0.5f);
    }

    /// <summary>
    /// Even seats go left and odd ones right, matching sides; integer division puts seats 0 and 1
    /// at height 220, 2 and 3 at 80.
    /// </summary>
    private static Vector3 SeatAt(int seat) => new(seat % 2 == 0 ? -400 : 400, 220 - (seat / 2 * 140), 0);
}
