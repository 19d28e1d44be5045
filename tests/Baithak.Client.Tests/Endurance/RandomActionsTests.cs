using Baithak.Practice.Wallet;
using Xunit.Abstractions;
using Xunit.Sdk;
using static poke.Gin13GameStageMgr;

namespace Baithak.Client.Tests.Endurance;

/// <summary>Spells of random input, each of which ends with finding the way back to the lobby from wherever it has led.</summary>
public sealed class RandomActionsTests(ITestOutputHelper output) : IDisposable
{
    private const int ShortRun = 800;
    private const int ActionsPerPicture = 25;
    private const int ActionsPerSurprise = 80;
    private const int ActionsPerWayOut = 4000;
    private const int MostFaults = 10;

    /// <summary>Long enough to notice a lost socket, and too short to be put out of a table for doing nothing.</summary>
    private const int SecondsToGetOut = 45;

    /// <summary>The client logs it as an error when the player calls off a sign-in.</summary>
    private static readonly string[] DeclinedSignIn =
        ["Login Fail", nameof(eProcessState.eGGInnerFail), nameof(eProcessState.eFBLoginWrong)];

    /// <summary>The profile logs a friend's removal at the error level.</summary>
    private const string RemovedFriend = "删除好友";

    /// <summary>
    /// What a player taps when the back key is not the way: boxes and panels that it leaves alone, the lobby chat's surround, which
    /// closes it however it came back, and the lesson's end.
    /// </summary>
    private static readonly string[] Closers =
    [
        "login_view/btnGuest_tr", "game_emoji/BtnUp_tr", "maintainNotify_view/btnSure_tr", "jiesuan_view/levelBtn_tr",
        "globalChat_view/mask_tr", "noviceGuide_view/btnPopClose_tr",
    ];

    /// <summary>The ways from the lobby to each kind of table at which a player may stay seated.</summary>
    private static readonly string[][] Tables =
    [
        ["_13card_tr", "point_tr", "TabGold_tr", "stake_0"],
        ["_13card_tr", "point_tr", "TabGem_tr", "stake_4"],
        ["_13card_tr", "pool_tr", "TabGold_tr", "stake_0"],
        ["_13card_tr", "point_1v1_tr", "TabGold_tr", "stake_0"],
        ["_13card_tr", "patti_tr", "TabGold_tr", "stake_0"],
        ["_RedBlack_tr"],
        ["lobby_shortcuts/tournament", "btn_policy_tr"],
    ];

    private readonly Game _game = Game.Start(RunSettings.Seed);
    private readonly Random _chance = new(RunSettings.Seed);
    private readonly Queue<string> _lastActions = [];
    private readonly Dictionary<string, string> _faults = [];
    private readonly SortedDictionary<string, int> _actedOn = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _gotOutOf = new(StringComparer.Ordinal);
    private string _line = "";
    private int _actions;

    public void Dispose() => _game.Dispose();

    [Fact]
    [LongTest(16)]
    public void NoInputLogsAnErrorOrLeadsWhereThereIsNoWayOut()
    {
        var length = RunSettings.Length ?? ShortRun;
        var player = new RandomPlayer(_game, _chance);
        using var surprises = new Surprises(_game, _chance);
        Array.ForEach([.. DeclinedSignIn, RemovedFriend], _game.AllowError);
        var requests = new SortedSet<eMsgId>();
        var spells = 0;
        for (; _actions < length && _faults.Count < MostFaults; spells++)
        {
            try
            {
                _line = surprises.ChooseLine();
                player.StaysSeated = spells % 3 == 1;
                Spell(player, surprises, Math.Min(_chance.Next(1, player.StaysSeated ? 400 : 100), length - _actions));
                player.LetGo();
                if (player.StaysSeated)
                {
                    CheckTheHand();
                }

                GetBackToTheLobby();
            }
            catch (Exception fault) when (fault is RigException or XunitException or InvalidOperationException)
            {
                // The run goes on, so that one long run tells of all that it can find.
                var story = $"Action {_actions} ({_line}, last control {player.LastControl}): "
                    + $"{(fault is RigException ? fault.Message : fault)}\nLast actions:\n  {string.Join("\n  ", _lastActions)}";
                _faults.TryAdd(string.Concat(fault.Message.Split('\n').Take(3)), story);
                _game.Restart();
            }

            requests.UnionWith(_game.Server.Requests.All.Select(request => request.Id));
            _game.ForgetHistory();
            _game.Server.Requests.Clear();
        }

        output.WriteLine($"Seed {RunSettings.Seed}: {_actions} actions on {player.ControlsUsed} controls, in {spells} spells.");
        output.WriteLine($"Acted on: {List(_actedOn)}\nGot back to the lobby from: {List(_gotOutOf)}");
        output.WriteLine($"Never shown: {string.Join(", ", AllScreens().Except(_actedOn.Keys))}");
        output.WriteLine($"Sent: {string.Join(", ", requests).Replace("CMD_C2S_", "")}");
        Assert.True(_faults.Count == 0, string.Join("\n\n", _faults.Values));
        Assert.Contains($"{eGameStage.ePlayCard}", _actedOn.Keys);
    }

    private static IEnumerable<string> AllScreens() =>
        typeof(UIBase).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(UIBase)) && !type.IsAbstract).Select(type => type.Name)
            .Concat(Enum.GetNames<eGameStage>());

    private static string List(SortedDictionary<string, int> counts) =>
        string.Join(", ", counts.Select(entry => $"{entry.Key} {entry.Value}"));

    private void Spell(RandomPlayer player, Surprises surprises, int length)
    {
        if (player.StaysSeated && IsInLobby())
        {
            _game.Server.SetBalance(_game.RoleId, Currency.Chips, 20_000);
            _game.Server.SetBalance(_game.RoleId, Currency.Gems, 200_000);
            surprises.PrepareTables();

            // A reconnection that an earlier surprise has caused may close the stakes again.
            foreach (var path in Tables[_chance.Next(Tables.Length)])
            {
                TryClick(path);
                _game.Run(0.6f);
            }
        }

        for (var i = 0; i < length; i++)
        {
            Count(_actedOn);
            _actions++;
            Note($"{_game.Stage} {player.Act()}");
            _game.Frames(_chance.Next(4) == 0 ? _chance.Next(45) : _chance.Next(4));
            RelaunchIfQuit();
            if (_actions % ActionsPerPicture == 0)
            {
                _game.World.Renderer.Capture().Dispose();
            }

            if (_chance.Next(ActionsPerSurprise) == 0 && GameLobby.Existing is { isLoginComplete: true })
            {
                Note(surprises.Spring());
            }

            // The way out of every screen is to be tried now and then, however short the time for which it is on show.
            if (_chance.Next(4) == 0 && OnShow().Any(IsDueForWayOut))
            {
                return;
            }
        }

        bool IsDueForWayOut(string name) =>
            _gotOutOf.GetValueOrDefault(name) < Math.Min(_actions / ActionsPerWayOut, _actedOn.GetValueOrDefault(name) / 3);
    }

    /// <summary>After all that handling, the hand on show must still be the one that the server has dealt.</summary>
    private void CheckTheHand()
    {
        _game.Run(3);
        if (_game.Stage == eGameStage.ePlayCard)
        {
            new SteadyPlayer(_game).CompareSides();
        }
    }

    private void GetBackToTheLobby()
    {
        RelaunchIfQuit();
        Count(_gotOutOf);
        for (var second = 0; second < SecondsToGetOut; second++)
        {
            _game.Run(1);
            if (IsInLobby())
            {
                return;
            }

            if (MsgHideView.GetShowItem() is not null)
            {
                continue;
            }

            // The same box asks whether to leave the table and whether to leave the game.
            var answer = IsAtATable() ? "messagebox_model/OkBtn_tr" : "messagebox_model/btnClose_tr";
            var way = Array.Find([answer, .. Closers], TryClick);
            Note($"way out: {way ?? "back"}");
            if (way is null)
            {
                _game.Back();
            }
        }

        throw _game.Failure("There is no way back to the lobby.");
    }

    private bool IsAtATable() => _game.Stage is not null || _game.IsShown(nameof(teenPatti_view)) || _game.IsShown(nameof(red_black_view));

    private bool IsInLobby() =>
        _game.Stage is null && GameLobby.Existing is { isLoginComplete: true } && MiddleOf("btnHelp_tr") is not null;

    private bool TryClick(string path)
    {
        if (MiddleOf(path) is not { } point)
        {
            return false;
        }

        _game.ClickAt(point);
        return true;
    }

    /// <summary>Null unless the node is shown and the pointer meets it there.</summary>
    private Vector2? MiddleOf(string path) =>
        _game.TryFind(path) is { } node && _game.World.Input.Raycast(node.ScreenBounds().Center)?.Node.IsWithin(node) == true
            ? node.ScreenBounds().Center
            : null;

    private void RelaunchIfQuit()
    {
        if (_game.Host.QuitRequested)
        {
            Note("the game quits, and is started again");
            _game.Restart();
        }
    }

    /// <summary>The screens that are drawn, and the table's stage.</summary>
    private IEnumerable<string> OnShow() => _game.World.Renderer.VisibleGraphics()
        .Select(graphic => graphic.Node.GetInParents<UIBase>()?.GetType().Name)
        .Append(_game.Stage?.ToString())
        .OfType<string>()
        .Distinct();

    private void Count(SortedDictionary<string, int> counts)
    {
        foreach (var name in OnShow())
        {
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }
    }

    private void Note(string action)
    {
        _lastActions.Enqueue(action);
        if (_lastActions.Count > 25)
        {
            _lastActions.Dequeue();
        }
    }
}
