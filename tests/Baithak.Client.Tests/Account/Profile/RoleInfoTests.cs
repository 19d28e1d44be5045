/*
 * Checks what RoleInfo remembers of the player and the table settings, and how PlayerInfoUtil
 * packs area and gender into one number. RoleInfo is a singleton, so each test starts from a new
 * TestWorld, and LogIn fills it with player 17 and a given number of chips.
 */
namespace Baithak.Client.Tests.Account.Profile;

public sealed class RoleInfoTests : IDisposable
{
    private const int Pool = (int)PlayMethodType.Play_Pool;

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ThePlayerIsKnownByIdAndByTheScriptsPlaceholderEvenAfterALogout()
    {
        Assert.False(RoleInfo.Instance.isSelfId(""));
        LogIn(chips: 0);

        SingleBase.ReleaseAll();

        // Both the real id and the text "guid" stand for the player, and releasing the singletons
        // must not forget that. An empty id is nobody, before the login as well as after.
        Assert.Equal([true, true, false, false], new[] { "17", "guid", "18", "" }.Select(RoleInfo.Instance.isSelfId));
    }

    /// <summary>
    /// The chips are the minimum of the level plus the surplus. Exactly the minimum of level 2
    /// reaches 2, one chip less falls back to 1, and one chip below level 0 reaches no level and
    /// gives -1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(2, -1, 1)]
    [InlineData(3, 1000, 3)]
    [InlineData(0, -1, -1)]
    public void TheDefaultStakeIsTheHighestThatTheChipsReach(int level, int surplus, int expected)
    {
        LogIn(XLuaMgr.Instance.detail.GetInt(Pool, $"min_choose_value_{level}") + surplus);

        var settings = RoleInfo.Instance.GetSetInfo(Pool)!;

        Assert.Equal((expected, 101), (settings.point, settings.settleCondition));
        // Asking for the default does not store it, so the list is still null.
        Assert.Null(RoleInfo.Instance.GetSetInfoList());
    }

    [Fact]
    public void StoredTableSettingsReplaceEveryEntryOfTheirGame()
    {
        var (roles, chosen, other) = (RoleInfo.Instance, new SetInfo { gameType = Pool }, new SetInfo { gameType = 2 });
        Assert.Null(roles.GetSetInfo(2));
        // Two entries for the same game show that storing replaces both and not just the first. An
        // entry for a game that is not listed yet is added at the end.
        roles.SetSetInfoList([new() { gameType = Pool }, new() { gameType = Pool }]);

        roles.SetSetInfoItem(chosen);
        roles.SetSetInfoItem(other);

        Assert.Equal([chosen, chosen, other], roles.GetSetInfoList());
        Assert.Same(other, roles.GetSetInfo(2));
    }

    [Fact]
    public void AreaAndGenderChangeWithoutTouchingTheOtherBits()
    {
        // Setting the area to 9 turns 0x1C5 into 0x1C9, so only the low four bits move from 5 to
        // 9. Setting the gender then clears just the 0x80 bit and leaves 0x149.
        var packed = 0x1C5;

        PlayerInfoUtil.encodeArea(ref packed, 9);
        Assert.Equal((0x1C9, 9, 3), (packed, PlayerInfoUtil.getArea(packed), PlayerInfoUtil.getGender(packed)));
        PlayerInfoUtil.encodeGender(ref packed, PlayerInfoUtil.female);
        Assert.Equal(0x149, packed);
    }

    private static void LogIn(int chips) => RoleInfo.Instance.SetLoginRsp(new() { playeinfo = new() { roleId = "17", gold = chips } });
}
