namespace poke;

/// <summary>Hosts the hints of a player's first game. The tutorial has guidance of its own.</summary>
public sealed class Gin13GuidModel : game_view.IGameViewFunctionModel
{
    private IGuidNode[] mNodes_ = [];

    public interface IGuidNode
    {
        void Init(GuidHelper helper);

        void Close();
    }

    public void Init(game_view view)
    {
        if (tutorialManager.Instance.IsInTutorial())
        {
            return;
        }

        mNodes_ = [new GuidPickCard(), new GuidMoveCard(), new GuidThrowCard(), new GuidGin()];
        var helper = new GuidHelper(view, type => Array.Find(mNodes_, node => node.GetType() == type));
        Array.ForEach(mNodes_, node => node.Init(helper));
    }

    public void Close() => Array.ForEach(mNodes_, node => node.Close());
}
