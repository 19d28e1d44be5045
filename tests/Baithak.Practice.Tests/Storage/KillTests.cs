using System.Diagnostics;
using System.Globalization;
using Baithak.Practice.Wallet;
using gin.game;
using gin.role;
using Xunit.Abstractions;

namespace Baithak.Practice.Tests.Storage;

/// <summary>
/// Kills a practice server that runs as a process of its own, at random moments, while players deposit, buy, transfer, change their
/// face and bet at red/black. After each kill the file must pass its own check and the books must balance; after the restart every
/// balance is the ledger's, and every payment and change that the server acknowledged is there, once. <c>scripts/kill-run</c>
/// runs the long form.
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int Players = 4;
    private const int DepositRupees = 100;
    private const string GemPackage = "diamond_2";

    private readonly string _folder = Directory.CreateTempSubdirectory("baithak-kill-").FullName;
    private readonly Random _random = new(Read("KILL_SEED") ?? 1);
    private readonly Tally[] _tallies = [.. Enumerable.Range(0, Players).Select(_ => new Tally())];
    private readonly HttpClient _web = new(new SocketsHttpHandler { UseProxy = false });

    private string DatabaseFile => Path.Combine(_folder, "practice.db");

    [Fact]
    public async Task AServerKilledAtRandomMomentsLosesAndDoublesNothing()
    {
        var kills = Read("KILL_COUNT") ?? 3;
        var time = Stopwatch.StartNew();
        for (var kill = 0; kill < kills; kill++)
        {
            using var port = new ReservedPort();
            using var server = Start(port.Number);
            var endpoints = await EndpointsAsync(port.Number, server);
            var players = await Task.WhenAll(Enumerable.Range(0, Players).Select(i => LogInAsync(endpoints, i)));
            CheckAgainstTheLedger(players);

            using var stop = new CancellationTokenSource();
            var flows = players.Select((player, i) => PlayAsync(player, players[(i + 1) % Players].RoleId, _tallies[i], i, stop.Token));
            var running = Task.WhenAll(flows);
            await Task.Delay(TimeSpan.FromMilliseconds(_random.Next(300, 6000)));
            server.Kill();
            await server.WaitForExitAsync();
            await stop.CancelAsync();
            await running;
            Array.ForEach(players, player => player.Dispose());

            Assert.Empty(LedgerAudit.Faults(DatabaseFile));
        }

        // The last kill's file is read by a server once more.
        using (var port = new ReservedPort())
        using (var server = Start(port.Number))
        {
            var endpoints = await EndpointsAsync(port.Number, server);
            var players = await Task.WhenAll(Enumerable.Range(0, Players).Select(i => LogInAsync(endpoints, i)));
            CheckAgainstTheLedger(players);
            Array.ForEach(players, player => player.Dispose());
            server.Kill();
        }

        var settlements = LedgerAudit.LastSettlement(DatabaseFile);
        output.WriteLine(
            $"{kills} kills in {time.Elapsed.TotalSeconds:F0} s, {settlements} settlements; acknowledged of attempted: "
            + string.Join("; ", Tally.Kinds.Select(kind =>
                $"{kind} {_tallies.Sum(tally => tally.Acknowledged[kind])} of {_tallies.Sum(tally => tally.Attempted[kind])}")));
    }

    public void Dispose()
    {
        _web.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static int? Read(string name) =>
        Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : null;

    private Process Start(int port)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Baithak.Practice.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { program, "--data", _folder, "--port", $"{port}", "--upload-port", "0", "--seed", $"{_random.Next()}" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var server = Process.Start(start)!;
        server.OutputDataReceived += (_, _) => { };
        server.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                output.WriteLine($"server: {text}");
            }
        };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        return server;
    }

    private static async Task<PracticeEndpoints> EndpointsAsync(int port, Process server)
    {
        var patience = Stopwatch.StartNew();
        while (true)
        {
            if (await PracticeHost.FindAsync(port) is { } endpoints)
            {
                return endpoints;
            }

            Assert.False(server.HasExited, "The server stopped as it started.");
            Assert.True(patience.Elapsed < TimeSpan.FromMinutes(2), "The server did not start.");
            await Task.Delay(100);
        }
    }

    private static Task<RawPlayer> LogInAsync(PracticeEndpoints endpoints, int i) =>
        RawPlayer.LogInAsync(endpoints, $"kill-{i}", LoginType.Google);

    /// <summary>The server has just started, so nothing is held: each balance is the ledger's, and each count lies between what was
    /// acknowledged and what was attempted.</summary>
    private void CheckAgainstTheLedger(RawPlayer[] players)
    {
        var ledger = LedgerAudit.Balances(DatabaseFile);
        for (var i = 0; i < Players; i++)
        {
            var (info, tally) = (players[i].Login.playeinfo, _tallies[i]);
            Assert.Equal(ledger[info.roleId], new Balances(info.gold, (int)info.nonExtractableGem, (int)info.extractableGem));
            var entries = LedgerAudit.EntriesOf(DatabaseFile, info.roleId);
            foreach (var kind in Tally.Kinds)
            {
                var booked = entries.Count(entry => entry.Reason == kind && entry.Amount < 0 == (kind == "transfer"));
                Assert.InRange(booked, tally.Acknowledged[kind], tally.Attempted[kind]);
            }

            Assert.True(
                tally.Face < 0 || info.headInfo!.icon == tally.Face || info.headInfo.icon == tally.FaceAsked,
                $"The face {info.headInfo!.icon} is neither the acknowledged {tally.Face} nor the asked {tally.FaceAsked}.");
            tally.Face = tally.FaceAsked = info.headInfo.icon;
        }
    }

    /// <summary>Deposits, buys gems, sends gems to the next player, changes face and bets at red/black, until the server dies.</summary>
    private async Task PlayAsync(RawPlayer player, string next, Tally tally, int seat, CancellationToken stop)
    {
        var random = new Random(_random.Next());
        try
        {
            var table = seat == 0 ? await player.EnterAsync(await player.MatchAsync(GameType.RedBlack)) : null;
            while (!stop.IsCancellationRequested)
            {
                switch (random.Next(5))
                {
                    case 0:
                        var ask = new RequestRechargeAddress { amount = DepositRupees, rechargeType = 0 };
                        var page = await player.Lobby.AskAsync<ResponseRechargeAddress>(eMsgId.CMD_C2S_ROLE_GET_RARCHARGE_URL, ask);
                        tally.Attempted["deposit"]++;
                        using (var paid = await _web.PostAsync(page.url, new StringContent(""), stop))
                        {
                            tally.Acknowledged["deposit"] += paid.IsSuccessStatusCode ? 1 : 0;
                        }

                        break;
                    case 1:
                        var grant = await player.Lobby.AskAsync<ResultBuyToken>(
                            eMsgId.CMD_C2S_ROLE_QUEST_BUY, new QuestBuy { produceId = GemPackage });
                        tally.Attempted[$"store {GemPackage}"]++;
                        var bought = await player.Lobby.AskAsync<ResultRecharge>(
                            eMsgId.CMD_C2S_ROLE_RECHARGE_TOKEN, new GameRecharge { token = grant.token });
                        tally.Acknowledged[$"store {GemPackage}"] += bought.result == 0 ? 1 : 0;
                        break;
                    case 2:
                        tally.Attempted["transfer"]++;
                        var sent = await player.Lobby.AskAsync<PlayerTransferRes>(
                            eMsgId.CMD_C2S_PLAYER_TRANSFER_PLAYER, new PlayerTransferReq { receiverRole = next, gem = 20_000 });
                        tally.Acknowledged["transfer"] += sent.success == TransferFeature.Sent ? 1 : 0;
                        break;
                    case 3:
                        tally.FaceAsked = random.Next(8);
                        var face = new SetPlayerInfo { avator = $"{tally.FaceAsked}" };
                        if ((await player.Lobby.AskAsync(eMsgId.CMD_C2S_ROLE_SET_PLAYER_INFO, face)).ErrorCode == 0)
                        {
                            tally.Face = tally.FaceAsked;
                        }

                        break;
                    default:
                        if (table is not null)
                        {
                            await table.SendAsync(eMsgId.CMD_C2S_GAME_BLACKRED_BET, new onceRaise { type = (onceRaise.RaiseType)random.Next(3), index = 0 });
                        }

                        await player.Lobby.DrainAsync();
                        break;
                }
            }
        }
        catch (Exception error) when (error is IOException or HttpRequestException or TimeoutException or OperationCanceledException
            or InvalidOperationException or System.Net.WebSockets.WebSocketException)
        {
            // The server has died under the player's feet, as it was meant to.
        }
    }

    /// <summary>What one player has asked for and been told of, over all the kills.</summary>
    private sealed class Tally
    {
        public static readonly string[] Kinds = ["deposit", $"store {GemPackage}", "transfer"];

        public Dictionary<string, int> Attempted { get; } = Kinds.ToDictionary(kind => kind, _ => 0);

        public Dictionary<string, int> Acknowledged { get; } = Kinds.ToDictionary(kind => kind, _ => 0);

        public int Face { get; set; } = -1;

        public int FaceAsked { get; set; } = -1;
    }
}
