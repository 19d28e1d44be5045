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

    public bool MaySend(Player player, int id, bool isAnimated) =>
        isAnimated ? player.State<OwnedEmoji>().Ids.Contains(id) : Realm.Config["emoji"].Row(id) is not null;
}

/// <summary>A player's animated emoji, by their keys in the <c>animation_emoji</c> table.</summary>
public sealed class OwnedEmoji
{
    public HashSet<int> Ids { get; init; } = [];
}
