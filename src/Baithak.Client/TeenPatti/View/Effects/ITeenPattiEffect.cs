namespace poke;

/// <summary>One animation of the Teen Patti table. It runs on the tweens of the nodes it moves and calls back at its end.</summary>
public interface ITeenPattiEffect
{
    void Begin(Action? callback);

    /// <summary>Stops the tweens and puts everything where the end would have.</summary>
    void End();

    bool IsFinish();

    /// <summary>Stops the tweens where they are, without calling back: the hand is over.</summary>
    void Abandon();
}

/// <summary>Where chips start from and where the pot goes, by seat, in the spaces of the chip holder and of the pot's parent.</summary>
public static class TeenPattiPlaces
{
    public static readonly Vector3[] ChipStarts =
    [
        new(-8.6f, -266.4f, 0), new(514.2f, -98.5f, 0), new(406.2f, 128.6f, 0), new(-416.2f, 132.82f, 0), new(-515.4f, -101.34f, 0),
    ];

    public static readonly Vector3[] PotDestinations =
    [
        new(0, -249.5f, 0), new(550.9f, -23.93005f, 0), new(430.4f, 204.85f, 0), new(-439.9f, 206.99f, 0), new(-545.83f, -24.27997f, 0),
    ];

    /// <summary>Where the pot rests between its flights.</summary>
    public static readonly Vector3 PotHome = new(35.5f, 95.5f, 0);

    public const string ChipTemplate = "Assets/client_res/prefab/ui/addBetsItem.prefab";
    public const string TipTemplate = "Assets/client_res/prefab/ui/ThanCardTipsItem.prefab";

    /// <summary>An idle chip item, or a new one, set for the table's currency; at the seat's start point when the seat is known.</summary>
    public static Node GetChipItem(TeenPattiData data, Node holder, int seat)
    {
        var item = holder.ChildCount > 0 ? holder.GetChild(0) : AssetManager.Instantiate(ChipTemplate, holder);
        if (seat is >= 0 and < TeenPattiPlayer.SeatCount)
        {
            item.LocalPosition = ChipStarts[seat];
        }

        item.LocalScale = Vector3.One;
        item.LocalRotation = Quaternion.Identity;
        data.InitMoneyImg(item);
        return item;
    }

    public static string Amount(TeenPattiData data, long amount) => data.mIsGemTable
        ? NumberShow.GetShowNumber(GameLobby.ChangeNumTwo(amount), true, false, false, 2)
        : NumberShow.GetShowNumber(amount, true, false);

    /// <summary>Moves the node to another parent where it is seen now.</summary>
    public static void Reparent(Node node, Node parent)
    {
        node.SetParent(parent, keepWorldPose: true);
        node.LocalScale = Vector3.One;
        node.LocalRotation = Quaternion.Identity;
    }
}
