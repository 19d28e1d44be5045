using System.Globalization;
using static poke.DropButton;

namespace poke;

/// <summary>The pool table's Drop button: it always asks, with the points that the drop costs, unless a drop is already pending.</summary>
public sealed class PoolDropBtnModel(Gin13Rummy session) : DropBtnModel(session)
{
    protected override void DropBtnClick()
    {
        if (Session.mDropData?.dropState == (int)eDropState.eWillDrop)
        {
            RequestDrop(Session);
            return;
        }

        var points = Session.GetDropLostPoint().ToString(CultureInfo.InvariantCulture);
        var visit = Session;
        UIManager.Instance.OpenMessageBox(
            Localization.GetStr("GV_1"),
            Localization.Format("DROP_tips_2", points),
            () => RequestDrop(visit),
            Localization.GetStr("SHARED_9"),
            static () => { },
            Localization.GetStr("SHARED_10"));
    }
}
