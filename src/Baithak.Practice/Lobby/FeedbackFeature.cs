/*
 * Creates its table while the routes are registered, then stores each report as one row and
 * answers with an empty message.
 */
using gin.role;

namespace Baithak.Practice.Lobby;

/// <summary>The help screen's feedback form. What players write is kept in the table <c>feedback</c>.</summary>
public sealed class FeedbackFeature(Realm realm) : Feature(realm)
{
    private const int LongestText = 512;

    public override void Register(Routes routes)
    {
        Realm.Database.Execute("CREATE TABLE IF NOT EXISTS feedback (time INTEGER NOT NULL, role_id TEXT NOT NULL, text TEXT NOT NULL)");
        routes.On<ReportBug>(eMsgId.CMD_C2S_ROLE_REPORT_BUG, Keep);
    }

    private void Keep(Player player, Request request, ReportBug report)
    {
        var (time, text) = (Realm.Now.ToUnixTimeSeconds(), report.text ?? "");
        // SQL's substr counts from 1, so a text of 600 characters keeps its first 512 and a
        // shorter one is kept whole.
        Realm.Database.Execute("INSERT INTO feedback VALUES ($1, $2, substr($3, 1, $4))", time, player.RoleId, text, LongestText);
        request.Reply(eMsgId.CMD_S2C_ROLE_REPORT_BUG, new EmptyMessage());
    }
}
