namespace poke;

/// <summary>The feedback service. It handles no message: the rating screen speaks to the lobby itself.</summary>
public sealed class FeedBackModel : Singleton<FeedBackModel>, IMsg
{
    private FeedBackModel()
    {
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra) => false;
}
