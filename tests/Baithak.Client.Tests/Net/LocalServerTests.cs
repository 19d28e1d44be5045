/*
 * Checks the servers that run inside the client: replays of recorded games, servers written in Lua
 * and servers written as C# objects. A replay comes from a JSON script whose entries are released
 * by a client request or after a wait, and its bodies are rewritten for whoever is signed in.
 * Record makes such a script from pushed messages, and Begin writes one to the content folder and
 * starts it. Each test signs in as the same player first, and that sign-in must precede a replay
 * because the rewrites use it.
 */
using System.Text.Json;
using Baithak.Practice.Net;
using gin.common;
using gin.game;

namespace Baithak.Client.Tests.Net;

public sealed class LocalServerTests : NetTest
{
    private const string Me = "10000001";
    private const eMsgId TurnId = eMsgId.CMD_S2C_GAME_TURN;

    public LocalServerTests() => SignIn(Me);

    [Fact]
    public void ARecordedGameIsMadeNeutralAndReplaysForAnotherPlayer()
    {
        // Four messages are pushed but three entries result: UPLOAD_CARD is left out of the script
        // and goes to the helper text file, which Record checks.
        var script = Record(() =>
        {
            Server.Push(eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN, new NotifyBegin { players = { Player(Me), Player("rival") } }, Channel.Game);
            Server.Push(eMsgId.CMD_S2C_GAME_UPLOAD_CARD, new UploadCardRsp(), Channel.Game);
            Server.Push(TurnId, new Turn { id = Me }, Channel.Game);
            Server.Push(eMsgId.CMD_S2C_GAME_OVER, new Over { settles = { new() { id = Me }, new() { id = "rival" } } }, Channel.Game);
        });
        // Takes the recorded player's id out of the script. Without it the replay below couldn't
        // put another player in that place.
        LocalServerUtil.Change2GuidData(script);
        var entries = script.mDatas!;
        Assert.Equal(3, entries.Count);
        // This field names the rewrite that an entry gets when it is replayed; here it is the name
        // of the entry's own message.
        entries.ForEach(entry => entry.onlineChangeData = entry.msg.ToString());
        // The first entry waits for ENTER, the second follows by itself after 2000 ms, and the
        // third waits for DISCARD.
        entries[0].clientMs = eMsgId.CMD_C2S_GAME_ENTER;
        (entries[1].handleType, entries[1].waitTime) = (eServerHandleType.eTimeTrigger, 2000);
        entries[2].clientMs = eMsgId.CMD_C2S_GAME_DISCARD;

        SignIn("20000002");
        var (notices, turns, overs) = (Listen(entries[0].msg), Listen(TurnId), Listen(entries[2].msg));
        using var content = Begin(script);
        var web = new LocalServerWeb(new Owner());
        web.SendMsg(eMsgId.CMD_C2S_GAME_ENTER, new EnterGame());
        Assert.Equal(2, SecondsUntil(() => turns.Count > 0));
        // A pick isn't the request that the third entry waits for, so the replay must stay where
        // it is.
        web.SendMsg(eMsgId.CMD_C2S_GAME_PICK, new PickCard());
        Game.Run(1);
        Assert.Empty(overs);
        web.SendMsg(eMsgId.CMD_C2S_GAME_DISCARD, new DiscardCard());
        Game.Frames(3);

        var players = notices.Single().Decode<NotifyBegin>().players.Select(player => (player.info.roleId, player.info.gold));
        Assert.Equal([("20000002", 6000), ("rival", 0)], players);
        Assert.Equal("20000002", turns.Single().Decode<Turn>().id);
        var settles = overs.Single().Decode<Over>().settles.Select(settle => (settle.id, settle.gold, settle.totalMoney));
        // The player's total agrees with the gold shown at the start: 6000 + 1080 = 7080.
        Assert.Equal([("20000002", 1080, 7080), ("rival", -1200, 872418)], settles);
        // The sums of the replay stay in its messages; the gold of the signed-in player keeps its
        // 500.
        Assert.Equal(500, RoleInfo.Instance.mLoginRsp!.playeinfo.gold);
    }

    /// <summary>
    /// Each body is built from an id, so the one for "recorded" must become, byte for byte, the one
    /// for the signed-in player. That also proves that other ids stay as they were, such as
    /// "rival", or "guid" while the script's own player has another name.
    /// </summary>
    [Fact]
    public void EveryOtherRewritePutsTheSignedInPlayerInPlaceOfTheScriptsOwn()
    {
        (string Name, Func<string, object> Body)[] rewrites =
        [
            ("BEGIN", id => new Begin { bankerId = id }),
            ("DECLARE", id => new DeclareRsp { winner = id, declares = { new() { id = "rival" }, new() { id = id } } }),
            ("RIVAL_SHOWTIME", id => new RivalDeclareShowTime { id = id }),
            ("ENTER", id => new EnterGameRsp { players = { new() { info = new() { roleId = id, gold = 6000 } } } }),
            ("RUMMY500_TURN", id => new TurnPersianRummy { id = id }),
            ("RUMMY500_PICK", id => new PickCardPersianRummyS2C { role = id }),
            ("RUMMY500_STICK", id => new StickCardPersianRummyS2C { role = id }),
            ("RUMMY500_DISCARD", id => new DisCardPersianRummyS2C { role = id }),
            ("RUMMY500_END", id => new PersianRummyEnd { items = { new() { role = id }, new() { role = "guid" } } }),
        ];
        LocalServerChangeDataOnline.Instance.guidSelfId = "recorded";

        Assert.All(rewrites, rewrite =>
        {
            var entry = new MsgData { onlineChangeData = "CMD_S2C_GAME_" + rewrite.Name, data = Hex("recorded") };
            LocalServerChangeDataOnline.Instance.ChangeMsgData(entry);
            Assert.Equal(Hex(Me), entry.data);

            string Hex(string id) => LocalServerUtil.byte2HexString(WireCodec.Encode(rewrite.Body(id)));
        });
    }

    [Fact]
    public void BodiesAreReadInEitherCaseABadOneIsSkippedAndAnEndedReplayIsSilent()
    {
        var turns = Listen(TurnId);
        Game.AllowError("hexadecimal digit");
        Game.AllowError("2的倍数");
        // "080a" and "080B" decode to turns 10 and 11. "080g" has a digit that isn't hexadecimal
        // and "080" an odd number of digits; each logs one error and the replay goes on.
        string[] bodies = ["080a", "080g", "080", "080B", "", "0801"];
        var entries = bodies.Select(body =>
            new MsgData { handleType = eServerHandleType.eTimeTrigger, waitTime = 100, msg = TurnId, data = body });
        using var content = Begin(new LocalServerData { mDatas = [.. entries] });
        Game.Until(() => turns.Count == 3);
        Game.Frames(2);
        // Ends the replay with the last body, "0801", still to come; a turn of 1 would otherwise
        // turn up in the list below.
        LocalServer.Instance.EndGuid();
        Game.Run(1);

        Assert.Equal([10, 11, 0], turns.Select(turn => WireCodec.Decode<Turn>(turn.Body).turn));
        Assert.Equal(2, Game.Errors.Count);
        Assert.Equal([9, 10, 15], "9aF".Select(digit => (int)LocalServerUtil.char2Byte(digit)));
        // The digit function itself throws; in a replay the same fault ends up as a logged error
        // and a skipped entry.
        Assert.Throws<FormatException>(() => LocalServerUtil.char2Byte('g'));
    }

    [Fact]
    public void LoggingOutStopsAReplay()
    {
        var turns = Listen(TurnId);
        var entry = new MsgData { handleType = eServerHandleType.eTimeTrigger, waitTime = 500, msg = TurnId };
        using var content = Begin(new LocalServerData { mDatas = [entry, entry] });
        Game.Until(() => turns.Count > 0);
        SingleBase.ReleaseAll();
        // Two seconds outlast the 500 ms of the second entry, which would be heard if logging out
        // had left the replay running.
        Game.Run(2);

        Assert.Single(turns);
    }

    [Fact]
    public void MissingAndUnreadableScriptsAreRefusedAndNoneIsSavedOutsideTheFolder()
    {
        Game.AllowError("");
        using var content = new ContentSwap();
        content.Put("client_res/lua_txt/empty.json", "{}");
        content.Put("client_res/lua_txt/broken.json", "{");

        // ParseJsonData returns 1 for a script that isn't there and 2 for one without entries or
        // with broken JSON. BeginGuid has codes of its own and answers 1 for the broken one.
        Assert.Equal([1, 2, 2], new[] { "none", "empty", "broken" }.Select(name => LocalServer.Instance.ParseJsonData(1, name + ".json")));
        Assert.Equal(1, LocalServer.Instance.BeginGuid(1, "broken.json"));
        // The name climbs out of the script folder, and the save is refused with code 2.
        Assert.Equal(2, LocalServerUtil.SaveMsgs([], "../../escaped.json"));
    }

    [Fact]
    public void ALuaServerHearsRequestsTicksKeepsOneDelayedCallAndStopsWithItsConnection()
    {
        // The script keeps the connection from Init in outer, through which it later asks for
        // delayed calls. It reports once in thirty ticks, and its Close fails on purpose to show
        // that the error is logged and doesn't stop the shutdown.
        XLuaMgr.Instance.mEnv.DoString("""
            local function say(text) CS.poke.CustomDebug.LogWarning("lua " .. text) end
            function local_server_lua:GetLuaServer(name)
              local ticks, outer = 0, nil
              return {
                Init = function(_, connection) outer = connection end,
                FrameLogic = function() ticks = ticks + 1; if ticks % 30 == 0 then say("second") end end,
                Client2Server = function(_, id, command)
                  outer:GetDelayCall(1, 0.2, function(n) say("call " .. n) end)
                  outer:GetDelayCall(2, 0.2, function(n) say("call " .. n .. " of " .. id) end)
                end,
                Close = function() error("cannot close") end,
              }
            end
            """);
        var owner = new Owner(Channel.Game);
        var web = new LuaLocalServer(owner).Init("any");
        web.Connect();
        web.SendMsg(eMsgId.CMD_C2S_GAME_ENTER, new EnterGame());
        web.Close();
        Game.Run(1.5f);
        Game.ExpectError("cannot close", web.AsyClose);
        Game.Run(2);

        Assert.Equal(["open"], owner.Events);
        var said = Game.Logged.Select(line => line.Message).Where(line => line.StartsWith("lua "));
        // The second delayed call replaced the first, so "call 1" is missing. A script that was
        // still ticking after AsyClose would have logged "second" again in the two seconds that
        // followed.
        Assert.Equal([$"lua call 2 of {Me}", "lua second"], said);
    }

    [Fact]
    public void AServerInTheClientAnswersWithinTheCallEvenWhileDispatchIsStopped()
    {
        var turns = Listen(TurnId);
        // Dispatch is stopped and no frame is run, so the turn can reach its listener only if the
        // answer bypasses the queue.
        NetMgr.Instance.StopHandleMsg("test");
        new WarpLocalServerWeb(new Owner(), new EchoServer()).SendMsg(eMsgId.CMD_C2S_GAME_PICK, new PickCard { pickType = 1 });

        var turn = turns.Single().Decode<Turn>();
        Assert.Equal((Me, 1), (turn.id, turn.turn));
    }

    /// <summary>
    /// The 500 gold differs from the 6000 shown in a replay, which lets a test tell the real purse
    /// from the replayed one.
    /// </summary>
    private static void SignIn(string id) => RoleInfo.Instance.mLoginRsp = new() { playeinfo = new() { roleId = id, gold = 500 } };

    private static GamePlayer Player(string id) => new() { info = new PlayerInfo { roleId = id } };

    private LocalServerData Record(Action play)
    {
        var web = Establish(Channel.Game).Web;
        var workingFolder = Environment.CurrentDirectory;
        // The recorder writes to paths relative to the working folder, so that is moved to a
        // scratch folder. The setting holds for the whole process and must be put back even if an
        // assertion fails.
        Environment.CurrentDirectory = Game.ScratchFolder("work");
        try
        {
            Game.AllowError("..........");
            LocalServerUtil.SaveWebInfo(web, "game.json", eMsgId.CMD_S2C_GAME_OVER);
            play();
            Game.Frames(3);
            web.Close();
            Assert.Contains("CMD_S2C_GAME_UPLOAD_CARD---", File.ReadAllText("Assets/localServerHelper.txt"));
            return JsonSerializer.Deserialize<LocalServerData>(File.ReadAllText("Assets/client_res/lua_txt/game.json"))!;
        }
        finally
        {
            Environment.CurrentDirectory = workingFolder;
        }
    }

    /// <summary>
    /// The caller must keep the returned swap for as long as the replay runs, and dispose of it
    /// afterwards. A result of 0 from BeginGuid means that the replay has started.
    /// </summary>
    private ContentSwap Begin(LocalServerData script)
    {
        var content = new ContentSwap();
        content.Put("client_res/lua_txt/game.json", JsonSerializer.Serialize(script));
        Assert.Equal(0, LocalServer.Instance.BeginGuid(1, "game.json"));
        return content;
    }

    /// <summary>
    /// Receives the request as an object rather than as bytes and answers before it returns. The
    /// cast means that it can take a PickCard and no other request.
    /// </summary>
    private sealed class EchoServer : ILocalServer
    {
        public void Client2Server(string id, eMsgId ms, object ob) =>
            FakeServerUtil.BuildAndSendServerData(new Turn { id = id, turn = ((PickCard)ob).pickType }, TurnId);
    }
}
