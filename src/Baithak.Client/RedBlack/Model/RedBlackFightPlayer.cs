namespace poke;

/// <summary>The seats of a round: who sits where, and each player's head record by role id.</summary>
public sealed class RedBlackFightPlayer
{
    public const int totalCount = 8;
    public const int selfIdx = 6;
    public const int otherIdx = 7;
    public const string otherPlayer = "other";

    private readonly string?[] mHeadIds_ = new string?[totalCount];
    private readonly Dictionary<string, RBHeadData> mId2HeadData_ = new(totalCount);

    /// <summary>The seat among the featured ones that also shows the player, or -1.</summary>
    public int FakeSelfIdx { get; private set; } = -1;

    public IReadOnlyList<string?> HeadIds => mHeadIds_;

    public string? GetHeadId(int seat) => mHeadIds_[seat];

    public void SetHeadId(int seat, string? id) => mHeadIds_[seat] = id;

    public RBHeadData? GetHeadData(string? id) => id is null ? null : mId2HeadData_.GetValueOrDefault(id);

    public RBHeadData? GetHeadData(int seat) => GetHeadData(GetHeadId(seat));

    public void SetHeadId2HeadData(string id, RBHeadData data) => mId2HeadData_[id] = data;

    public void ChangeFakeSelfHead(int seat) => FakeSelfIdx = seat;
}
