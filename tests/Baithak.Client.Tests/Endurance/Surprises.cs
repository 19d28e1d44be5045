using Baithak.Practice.Core;
using Baithak.Practice.Net;
using Baithak.Practice.Rummy;
using Baithak.Practice.Tests.Support;
using Baithak.Practice.Tournament;
using Baithak.Practice.Wallet;
using gin.game;
using gin.role;
using static Baithak.Wire.eMsgId;

namespace Baithak.Client.Tests.Endurance;

/// <summary>What the world does to a player unasked. Some screens open in no other way.</summary>
internal sealed class Surprises(Game game, Random chance) : IDisposable
{
    private static readonly RoundScript[] Rounds =
    [
        RoundScript.None,
        new() { Hands = [RoundScript.WinningHand] },
        new() { FirstPlayer = 1, Bots = [new(Play: BotPlay.Declares)] },
        new() { Bots = [new(Play: BotPlay.Drops), new(Play: BotPlay.Leaves), new(Play: BotPlay.Declares)] },
        new() { PileSize = 3 },
    ];

    /// <summary>
    /// The screens to which nothing on a practice server leads, and those of the wallet, the stores, the friends and the events that
    /// lie so deep that random taps seldom get there.
    /// </summary>
    private static readonly Action[] RareScreens =
    [
        .. ((string[])[
            nameof(FacebookBind_view), nameof(joinLogin_view), nameof(login_hide_view), nameof(newGameTips_view), nameof(notify_view),
            nameof(test_view), nameof(ChatRoot), nameof(wallet_view), nameof(withdraw_view), nameof(kyc_view), nameof(kycRecords_view),
            nameof(promotion_view), nameof(moneyshow_view), nameof(rivu_view), nameof(broke_help_view), nameof(customer_view),
            nameof(share_view), nameof(feedback_view), nameof(setting_view), ViewNames.Store, ViewNames.Activities, ViewNames.AdRewards,
            ViewNames.Friends, ViewNames.Mail, ViewNames.LobbyChat, ViewNames.Sports, ViewNames.Tournament, ViewNames.RoomTimePurchase,
        ]).Select<string, Action>(name => () => UIManager.Instance.OpenView(name)),
        () => UIManager.Instance.OpenMessageBoxPor("Title", "Text", cancel_action: () => { }, btnCancel_str: "No"),
        () => real_money_messagebox.ShowMessageBox("Title", "Text", null, () => { }),
        () => award_view.Open(award_view.eRewardType.Gold, "A gift", "100"),
    ];

    private RawPlayer? _host;
    private bool _lineIsQuick;
    private int _rareScreens;
    private int _hosts;
    private int _announcements;

    public void Dispose() => _host?.Dispose();

    /// <summary>Sees to it that the next round is short, that the player can pay for it, and that the tournament lets them in.</summary>
    public void PrepareTables() => game.Server.Invoke(realm =>
    {
        var tournament = realm.Feature<TournamentFeature>();
        if (tournament.Phase != TournamentPhase.Running)
        {
            (tournament.SigningUp, tournament.Running) = (TimeSpan.Zero, TimeSpan.FromDays(60));
            tournament.Restart();
        }

        if (tournament.Day.Find(realm.Accounts.Find(game.RoleId)!) is null)
        {
            tournament.Admit(realm.Accounts.Find(game.RoleId)!, chips: 1_000_000, fee: 0);
        }

        var rummy = realm.Feature<RummyFeature>();
        rummy.TableSize = chance.Next(2, 7);
        while (rummy.Scripts.Count < 3)
        {
            rummy.Scripts.Enqueue(Rounds[chance.Next(Rounds.Length)]);
        }
    });

    /// <summary>Makes the line quick or slow by chance. On a slow one, input gets in between a request and its answer.</summary>
    public string ChooseLine()
    {
        game.Server.Faults.Clear();
        _lineIsQuick = chance.Next(2) == 0;
        if (_lineIsQuick)
        {
            return "the line is quick";
        }

        var delay = TimeSpan.FromMilliseconds(chance.Next(100, 800));
        foreach (var request in Enum.GetValues<eMsgId>().Where(id => $"{id}".StartsWith("CMD_C2S_", StringComparison.Ordinal)))
        {
            game.Server.Faults.Delay(request, delay);
        }

        return $"the line takes {delay.TotalSeconds} s";
    }

    /// <summary>Makes one thing happen to a player who is logged in, and tells what.</summary>
    public string Spring()
    {
        var server = game.Server;
        var isSeated = server.Invoke(realm => realm.Accounts.Find(game.RoleId)?.Seat is { IsConnected: true });
        if (!server.Invoke(realm => realm.Accounts.Online.Any(player => player.RoleId == game.RoleId)))
        {
            return "nothing happens";
        }

        (string Name, Action Happen)[] surprises =
        [
            ("the lobby's socket is cut", () => server.Cut(Channel.Lobby, game.RoleId)),
            ("the newest socket is cut", () => server.Cut(isSeated ? Channel.Game : Channel.Lobby, game.RoleId)),
            ("the chips run out", () => server.SetBalance(game.RoleId, Currency.Chips, 100)),
            ("chips arrive", () => server.SetBalance(game.RoleId, Currency.Chips, 200_000)),
            ("gems arrive", () => server.SetBalance(game.RoleId, Currency.Gems, 900_000)),
            ("a marquee", () => server.Push(CMD_S2C_ROLE_BROAD_TOP_MESSAGE, new BroadTopMessage { message = "News", times = 1 })),
            ("an announcement", Announce),
            ("a maintenance notice", WarnOfMaintenance),
            ("the game is killed", () => game.Restart(killed: true)),

            // The host's requests are awaited while the clock stands still, so on a slow line they would never be answered.
            _lineIsQuick ? ("an invitation", Invite) : ("an announcement", Announce),
        ];
        var (name, happen) = chance.Next(4) == 0 ? ("a rare screen opens", OpenRareScreen) : surprises[chance.Next(surprises.Length)];
        happen();
        return name;
    }

    private void Announce() =>
        game.Server.Push(CMD_S2C_RET_ANNOUNCEMENT, new AnnouncementItem { title = "News", body = "Diwali", version = ++_announcements });

    private void WarnOfMaintenance() => game.Server.Push(
        CMD_S2C_LOBBY_MAINTENANCE, new MaintenanceInfo { maintenanceMsg = "At midnight." }, error: (ServerError)NetErrorCode.Maintenance);

    /// <summary>
    /// Away from the tables opens the next rare screen, and at a rummy table the emoji panel. Nothing opens the rare screens at a
    /// Teen Patti or red/black table either: some lead into the tournament, which would leave that table running under another.
    /// </summary>
    private void OpenRareScreen()
    {
        if (game.Stage is not null)
        {
            game_emoji.mWeb = game.Session;
            game_emoji.Instance.Show();
        }
        else if (!GameLobby.InGame())
        {
            RareScreens[_rareScreens++ % RareScreens.Length]();
        }
    }

    private void Invite()
    {
        Dispose();
        SystemSetting.Instance.ChallengeRequest = true;

        // Nobody is invited who holds a seat, as one does for a while after a lost socket or a match that was never entered. That is
        // asked before the invitation, while the clock stands still: the seat may be let go in the second that the game is given.
        var isSeated = game.Server.Invoke(realm => realm.Accounts.Find(game.RoleId)?.Seat is not null);
        _host = game.BeInvitedBy($"Host {++_hosts}");
        game.Run(1);
        if (game.IsShown("_13card_tr") && !GameLobby.Instance.isConnectMatch && !isSeated)
        {
            game.Find(nameof(private_room), within: 1);
        }
    }
}
