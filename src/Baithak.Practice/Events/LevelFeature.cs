using Baithak.Practice.Social;
using gin.role;

namespace Baithak.Practice.Events;

/// <summary>Levels from experience: the second level takes 10 points, and each further one 5 more than the last.</summary>
public sealed class LevelFeature(Realm realm) : Feature(realm)
{
    public override void Register(Routes routes)
    {
    }

    /// <summary>The level of an amount of experience, by its low 32 bits as the client reads it.</summary>
    public static int LevelOf(long exp)
    {
        var (e, level, step) = (unchecked((int)exp), 1, 10);
        while (e >= step)
        {
            (e, level, step) = (e - step, level + 1, step + 5);
        }

        return level;
    }

    /// <summary>Runs something that adds experience, and tells the player of each level that it reaches.</summary>
    public void Count(Player player, Action gain)
    {
        var before = LevelOf(player.Record.exp);
        gain();
        for (var level = before + 1; level <= LevelOf(player.Record.exp); level++)
        {
            player.Push(eMsgId.CMD_S2C_ROLE_LEVEL_UP, new LevelUp { level = level });
            Realm.Feature<MailFeature>().TellLevel(player, level);
        }
    }
}
