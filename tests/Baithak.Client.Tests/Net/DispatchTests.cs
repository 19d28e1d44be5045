/*
 * Checks how NetMgr hands server messages to the handlers registered for an id, and the
 * bookkeeping around it. HandleMsg dispatches within the call, while AddServerMsg queues a message
 * for a later frame, where stops and put-off parts can hold it back. Most tests let handlers write
 * to one shared list of calls and compare that list, so the order of the calls is part of each
 * result. The last tests cover session numbers, the table's socket and the limit on reconnecting.
 */
using gin.game;

namespace Baithak.Client.Tests.Net;

public sealed class DispatchTests : IDisposable
{
    private const eMsgId Id = eMsgId.CMD_S2C_GAME_TURN;

    private readonly TestWorld _world = new();
    private readonly List<string> _calls = [];

    private static NetMgr Net => NetMgr.Instance;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EveryHandlerGetsTheWholeBodyEvenAfterAnotherHasReadAndReleasedIt()
    {
        // The first handler reads the stream to its end and releases the message; the second must
        // still decode the text and find the position at 0.
        Net.RegistHandle(Id, message =>
        {
            message.ob!.CopyTo(Stream.Null);
            message.Release();
        });
        Net.RegistHandle(Id, message => _calls.Add($"{message.Decode<PoolUpdate>().winer_id} at {message.ob!.Position}"));
        Net.HandleMsg(Message("m"));

        Assert.Equal(["m at 0"], _calls);
    }

    /// <summary>
    /// The expected calls cover two messages, with the change made during the first. A handler
    /// added on the way still hears that message ("a b c d"), but one that replaces all others
    /// starts with the next ("a", then "d"). One that removes and adds itself isn't called twice:
    /// "a b c", then "b c a".
    /// </summary>
    [Theory]
    [InlineData("removes itself", "a b c b c")]
    [InlineData("removes the next", "a c a c")]
    [InlineData("adds another", "a b c d a b c d")]
    [InlineData("removes all", "a")]
    [InlineData("replaces all", "a d")]
    [InlineData("registers itself again", "a b c b c a")]
    public void HandlersMayComeAndGoDuringAMessage(string change, string calls)
    {
        var (b, c, d) = (Note("b"), Note("c"), Note("d"));
        // Keeps First from repeating its change when the second message arrives.
        var changed = false;
        Array.ForEach([First, b, c], handler => Net.RegistHandle(Id, handler));
        Net.HandleMsg(Message(""));
        Net.HandleMsg(Message(""));
        Assert.Equal(calls, string.Join(' ', _calls));

        void First(S2CMsgData message)
        {
            _calls.Add("a");
            if (changed)
            {
                return;
            }

            // The last case adds two delegates together, which run in order: First is removed,
            // then registered again behind b and c.
            var act = change switch
            {
                "removes itself" => () => Net.UnRegistHandle(Id, First),
                "removes the next" => () => Net.UnRegistHandle(Id, b),
                "adds another" => () => Net.RegistHandle(Id, d),
                "removes all" => () => Net.UnRegistLuaHandle(Id),
                "replaces all" => () => Net.RegistHandle(Id, d, singleRegist: true),
                _ => (Action)(() => Net.UnRegistHandle(Id, First)) + (() => Net.RegistHandle(Id, First)),
            };
            changed = true;
            act();
        }
    }

    [Fact]
    public void AFailingHandlerCostsOnlyTheRestOfItsMessageAndADoubleRegistrationIsRefused()
    {
        // The handler is kept in a variable because a second registration is refused for the same
        // delegate, and each call of Note makes a new one.
        var note = Note("");
        // The assertion throws for message "1", which keeps the note after it from running; "2"
        // and "3" must still reach both handlers.
        Net.RegistHandle(Id, message => Assert.NotEqual("1", message.Decode<PoolUpdate>().winer_id));
        Net.RegistHandle(Id, note);
        _world.ExpectError("已经有注册的消息CMD_S2C_GAME_TURN", () => Net.RegistHandle(Id, note));
        _world.ExpectError("NotEqual", () => Array.ForEach(["1", "2", "3"], text => Net.AddServerMsg(Message(text))));

        Assert.Equal(["2", "3"], _calls);
    }

    [Fact]
    public void DispatchWaitsUntilEveryStopIsLiftedAndKeepsItsOrder()
    {
        List<ulong> stops = [];
        Net.RegistHandle(Id, Note(""));
        // Two stops are requested while message "1" is being handled. The count check keeps later
        // messages from asking for more.
        Net.RegistHandle(Id, _ => stops.AddRange(stops.Count == 0 ? [Net.StopHandleMsg("one"), Net.StopHandleMsg("two")] : []));
        Net.AddServerMsg(Message("1"));
        Net.AddServerMsg(Message("2"));
        _world.Frames(2);
        Net.AddServerMsg(Message("3"));
        // Lifting one of two stops isn't enough: "2" and "3" stay queued through the next frames.
        Net.ResumeHandleMsg(stops[0]);
        _world.Frames(2);
        Assert.Equal([101, 102], stops);
        Assert.Equal(["1"], _calls);

        Net.ResumeHandleMsg(stops[1]);
        // A refused stop returns 0 and holds nothing back, so the next frame delivers both waiting
        // messages in order.
        _world.ExpectError("需要填写", () => Assert.Equal(0ul, Net.StopHandleMsg("")));
        _world.Frames();
        Assert.Equal(["1", "2", "3"], _calls);
    }

    [Fact]
    public void AHandlersPartsPutOffRunInFramesOfTheirOwnBeforeTheMessagesAfterIt()
    {
        Net.RegistHandle(Id, message =>
        {
            var text = message.Decode<PoolUpdate>().winer_id;
            _calls.Add(text);
            if (text == "1")
            {
                Net.PutOffTheRest(() =>
                {
                    _calls.Add("second part");
                    // A part may put off another in turn. Frame one runs "1", frame two the second
                    // part, and frame three this failing one, after which "2" and "3" still follow
                    // in the same frame.
                    Net.PutOffTheRest(() => throw new InvalidOperationException("the third part failed"));
                });
            }
        });
        Array.ForEach(["1", "2", "3"], text => Net.AddServerMsg(Message(text)));

        List<string> byFrame = [];
        for (var frame = 0; frame < 2; frame++)
        {
            _world.Frames();
            byFrame.Add(string.Join(' ', _calls));
            _calls.Clear();
        }

        _world.AllowError("the third part failed");
        _world.Frames();
        Assert.Contains(_world.Errors, error => error.Contains("the third part failed", StringComparison.Ordinal));
        Assert.Equal(["1", "second part"], byFrame);
        Assert.Equal(["2", "3"], _calls);
    }

    [Fact]
    public void SessionNumbersAreNeverHandedOutTwice()
    {
        // Numbers are drawn on several threads at once; after sorting, a duplicate or a gap would
        // break the run from 1 to 20,000.
        var taken = Enumerable.Range(0, 20_000).AsParallel().Select(_ => (int)NetMgr.GetSessionId()).Order();
        Assert.Equal(Enumerable.Range(1, 20_000), taken);
    }

    [Fact]
    public void ANewTableSocketClosesTheOldOneAndRunsItsActionsOnce()
    {
        var (old, next) = (new Owner(), new Owner());
        Net.SetGameWeb(old.Web);
        Net.AddGameWebCloseAc(() => _calls.Add("closed"));
        // One of the close actions closes the table's socket again. It must neither recurse
        // without end nor run "closed" a second time.
        Net.AddGameWebCloseAc(Net.CloseGameWeb);
        Net.SetGameWeb(next.Web);
        Assert.Same(next.Web, Net.GetGameWeb());
        Net.CloseGameWeb();

        Assert.Equal(["closed"], _calls);
        Assert.Equal(["state 3", "state 3"], old.Events.Concat(next.Events));
        Assert.False(Net.isInGame());
    }

    [Fact]
    public void ATableMayReconnectTwiceInARow()
    {
        var budget = NetReconnectControl.Instance;
        Assert.True(budget.CanReconnect("rb"));
        // Two attempts are allowed and the third is refused; the refusal starts the count afresh,
        // so the fourth is allowed.
        Assert.Equal([true, true, false, true], Enumerable.Range(0, 4).Select(_ => budget.CanReconnect("teenpattiWeb")).ToList());
        // One attempt for "rb" is already spent. Success gives it back, or the next three answers
        // would be true, false, true.
        budget.ConnectSuc("rb");
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => budget.CanReconnect("rb")).ToList());
    }

    private static S2CMsgData Message(string text) => FakeServerUtil.BuildServerData(new PoolUpdate { winer_id = text }, Id);

    private Action<S2CMsgData> Note(string name) => message => _calls.Add(name + message.Decode<PoolUpdate>().winer_id);
}
