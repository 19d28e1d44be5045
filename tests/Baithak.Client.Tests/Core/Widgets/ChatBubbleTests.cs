/*
 * Checks the chat bubbles that PopShowModel opens at players' seats: their text, voice, place and
 * reuse, and the turn from table seats to screen seats. The constructor gives the model a position
 * lookup that reads _seats at the time of the call, a side for each of three seats, and a gender
 * lookup that logs the id it is asked for.
 */
using gin.game;

namespace Baithak.Client.Tests.Core.Widgets;

public sealed class ChatBubbleTests : WidgetTest
{
    private readonly Vector3[] _seats = [new(300, 200, 0), new(900, 500, 0), new(200, 500, 0)];
    private readonly List<string> _gendersAsked = [];
    private readonly PopShowModel _model;

    public ChatBubbleTests()
    {
        Localization.ChangeLanguage(Localization.English);
        _ = PoolInit.Instance;
        PopShowModel.eDir[] sides = [PopShowModel.eDir.eLeft, PopShowModel.eDir.eRight, PopShowModel.eDir.eLeft];
        _model = new PopShowModel((pos, _) => _seats[pos], sides, World.Canvas, (_, id) =>
        {
            _gendersAsked.Add(id);
            return 1;
        });
    }

    [Fact]
    public void ABubbleShowsTypedTextLiterallyFollowsItsSeatAndIsReused()
    {
        _model.ShowPop(new RoomChat { id = "rival", messageContext = "<size=99>hi" }, 0);
        // The seat moves after the bubble has opened, so the bubble matches it only by asking for
        // the position again.
        _seats[0].X += 50;
        World.Run(1.2f);
        var bubble = World.Find("popleft");
        Assert.Equal(["<size=99>hi"], World.Texts());
        Assert.Equal(_seats[0], bubble.Position);

        World.Run(1.7f);
        Assert.Empty(World.Texts());
        // Seat 2 has the left side, like seat 0, so the bubble that has closed by 2.9 seconds is
        // taken again, now with a new text and place.
        _model.ShowPop(new RoomChat { id = "rival", messageContext = "again" }, 2);
        World.Run(1.2f);
        Assert.Same(bubble, World.Find("popleft"));
        Assert.Equal(_seats[2], bubble.Position);
    }

    [Fact]
    public void APhraseIsWrittenAndSpokenInThePlayersOwnVoice()
    {
        RoleInfo.Instance.mLoginRsp = new gin.role.LoginRsp { playeinfo = new gin.common.PlayerInfo { roleId = "me" } };
        // Both players send phrase 1. The gender lookup is asked for the rival but not for the
        // player, and the two distinct sounds show that the two voices differ.
        _model.ShowPop(new RoomChat { id = "me", enumMessage = 1 }, 0);
        _model.ShowPop(new RoomChat { id = "rival", enumMessage = 1 }, 1);
        World.Run(1);

        var phrase = Localization.GetStr(XLuaMgr.Instance.phrase_chat.GetStr(1, "value"));
        Assert.Equal([phrase, phrase], World.Texts());
        Assert.Equal(["rival"], _gendersAsked);
        Assert.Equal(2, World.Sounds.Distinct().Count());
    }

    [Fact]
    public void NothingShowsForAnUnknownSeatOrOnceDisabled()
    {
        var chat = new RoomChat { id = "rival", enumMessage = 1 };
        // Seats run from 0 to 2, so seat 3 has neither a side nor a position; the model reports an
        // error and shows nothing.
        World.ExpectError("3:3", () => _model.ShowPop(chat, 3));
        _model.DisableChatPop();
        _model.ShowPop(chat, 0);
        World.Run(1);
        Assert.Empty(World.Texts());
        Assert.Empty(World.Sounds);
    }

    [Fact]
    public void SeatsTurnSoThatThePlayerIsFirst()
    {
        // With the player at seat 2 of 6, the screen seat is (seat - 2 + 6) % 6: seat 2 becomes 0
        // and seat 0 becomes 4. The way back from screen seat 5 is (5 + 2) % 6 = 1.
        Assert.Equal([4, 5, 0, 1, 2, 3], Enumerable.Range(0, 6).Select(seat => PopShowModel.LogicPos2UIPos(2, seat, 6)));
        Assert.Equal(1, PopShowModel.UIPos2LogicPos(2, 5, 6));
    }
}
