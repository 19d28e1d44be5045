using gin.role;

namespace Baithak.Practice.Tables;

/// <summary>The emoji that players send at a table. The still ones are everybody's; an animated one must be owned.</summary>
public sealed class EmojiFeature(Realm realm) : Feature(realm)
{
    public override void Register(Routes routes) => routes.LoginPush(eMsgId.CMD_S2C_ROLE_RET_ROLE_EMOJI_INFO, player =>
    {
        var list = new RetRoleEmojiInfo();
        list.data.AddRange(player.State<OwnedEmoji>().Ids);
        return list;
    });

    /// <summary>A still emoji is free; an animated one is free to its owner and costs anyone else its price in gems.</summary>
    /// <returns>Whether it may be sent, which it may not if it is unknown or the player cannot pay.</returns>
    public bool MaySend(Player player, int id, bool isAnimated)
    {
        if (!isAnimated)
        {
            return Realm.Config["emoji"].Row(id) is not null;
        }

        return player.State<OwnedEmoji>().Ids.Contains(id)
            || (Realm.Config["animation_emoji"].Row(id)?.Int("gem") is int price
                && Realm.Ledger.TrySettle("emoji", new Posting(player, Currency.Gems, -price)));
    }
}

/// <summary>A player's animated emoji, by their keys in the <c>animation_emoji</c> table.</summary>
public sealed class OwnedEmoji
{
    public HashSet<int> Ids { get; init; } = [];
}
