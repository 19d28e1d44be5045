using Baithak.Practice.Lobby;
using gin.role;

namespace Baithak.Practice.Wallet;

/// <summary>
/// Gems sent from one player to another. The sender pays the fee on top, to the house; the receiver gets the amount as deposits, so a
/// transfer never turns into withdrawable winnings.
/// </summary>
public sealed class TransferFeature(Realm realm) : Feature(realm)
{
    /// <summary>The answers of <see cref="PlayerTransferRes.success"/>.</summary>
    public const int Sent = 0;
    public const int NoSuchPlayer = 1;
    public const int BadAmount = 2;
    public const int BelowMinimum = 3;
    public const int NotEnoughMoney = 4;
    public const int ToSelf = 5;
    public const int CannotReceive = 6;

    private const string Reason = "transfer";

    public override void Register(Routes routes) => routes.On<PlayerTransferReq>(eMsgId.CMD_C2S_PLAYER_TRANSFER_PLAYER, Transfer);

    private void Transfer(Player player, Request request, PlayerTransferReq asked)
    {
        var limits = Realm.Feature<ConfigurationFeature>().Limits;
        var receiver = Realm.Accounts.Find(asked.receiverRole?.Trim());
        long amount = asked.gem;
        var fee = amount * limits.transfer_fee / 10_000;
        var result = receiver switch
        {
            null or { IsBot: true } => NoSuchPlayer,
            _ when receiver == player => ToSelf,
            _ when amount <= 0 => BadAmount,
            _ when amount < limits.transfer_min_amount => BelowMinimum,
            _ when amount + fee > player.Balances.Gems => NotEnoughMoney,
            _ when amount > receiver.Balances.RoomFor(Currency.Gems) => CannotReceive,
            _ => Sent,
        };
        if (result == Sent && !Realm.Ledger.TrySettle(
            Reason, new Posting(player, Currency.Gems, -(amount + fee)), new Posting(receiver!, Purse.Deposits, amount)))
        {
            result = NotEnoughMoney;
        }

        request.Reply(eMsgId.CMD_S2C_PLAYER_TRANSFER_PLAYER, new PlayerTransferRes { success = result });
    }
}
