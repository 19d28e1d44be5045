/*
 * Checks what server-pushed configuration does to the lobby's state, the stored preferences and
 * the update box. Each test hands over a message with Push or AssertPosts, then reads the outcome
 * from Lobby, Prefs or World. The version tests call Install before pushing, because the pushed
 * numbers are compared with the version file on disk.
 */
using gin.common;
using gin.role;

namespace Baithak.Client.Tests.Lobby.Session;

public sealed class ConfigurationTests : LobbyTest
{
    /// <summary>
    /// The rate is bonus plus back over price: (200 + 50) / 1000 is 25%. Type 1 does not count, and
    /// a price of zero gives 0 instead of a division. In the last row 25,000,000 * 100 no longer
    /// fits an int, so the percentage needs wider arithmetic.
    /// </summary>
    [Theory]
    [InlineData(2, 1000, 200, 50, 25)]
    [InlineData(1, 1000, 900, 0, 0)]
    [InlineData(2, 0, 200, 0, 0)]
    [InlineData(2, 100_000_000, 25_000_000, 0, 25)]
    public void TheCashBackRateIsThatOfTheBestCashBackPackage(int type, int price, int bonus, int back, int percent)
    {
        var package = new AddCash { rechargeType = type, rechargeMoney = price, bonusMoney = bonus, rechargeBack = back };
        AssertPosts(eMsgId.CMD_S2C_ADD_CASH_UPDATE, new UpdateAddCash { records = { package } }, eMsg.UpdateRecharge);
        Assert.Equal(percent, Lobby.maxCashBack);
    }

    [Fact]
    public void LinksOfOtherPackagesAreLeftOutAndVipLevelsAreSorted()
    {
        // The ".lite" entry shares the own name as a prefix, so only an exact comparison leaves it
        // out.
        var own = App.Settings.PackageName;
        Push(eMsgId.CMD_S2C_CUSTOMER_LINKS, new customerLinks
        {
            data =
            {
                new() { packageName = own, url = "b" },
                new() { packageName = own + ".lite", url = "x" },
                new() { packageName = own, url = "a" },
            },
        });
        Push(eMsgId.CMD_S2C_RECHARGE_GUIDE, new RechargeGuideData
        {
            data =
            {
                new() { pkgName = "other", guideType = 1, url = "x" },
                new() { pkgName = own, url = "one" },
                new() { pkgName = own, url = "two" },
            },
        });
        Push(eMsgId.CMD_S2C_VIP_CFGS, new vipCfgs { data = { new() { level = 2 }, new() { level = 0 }, new() { level = 1 } } });

        Assert.Equal(["b", "a"], Lobby.customerCfg!.data.Select(link => link.url));
        // The first entry for the own package wins, so "two" does not replace "one"; with
        // guideType unset the address goes to the picture and the video stays empty.
        Assert.Equal(("one", ""), (Lobby.guidePicUrl, Lobby.guideVideoUrl));
        Assert.Equal([0, 1, 2], Lobby.vipCfg!.data.Select(level => level.level));
    }

    /// <summary>
    /// For "v.1.2.3" the pushed config is compared with 2 and resources with 3: equal numbers give
    /// 0, either one higher gives 1. A different big version writes no flag, even with higher
    /// numbers. The malformed "v.1" is flagged for fetching, while a missing file is not.
    /// </summary>
    [Theory]
    [InlineData("v.1.2.3", 0, 2, 3, 0)]
    [InlineData("v.1.2.3", 0, 3, 3, 1)]
    [InlineData("v.1.2.3", 0, 2, 4, 1)]
    [InlineData("v.1.2.3", 1, 9, 9, -1)]
    [InlineData("v.1", 0, 0, 0, 1)]
    [InlineData(null, 0, 9, 9, -1)]
    public void NewerContentIsFetchedAtTheNextStart(string? local, int bigAhead, int config, int resources, int flag)
    {
        World.AllowError("");
        Install(local);
        Push(eMsgId.CMD_S2C_ROLE_RES_UPDATE, new ResUpdate { verList = { VersionUtil.BigVer + bigAhead, config, resources, 0 } });

        // The default of -1 tells a flag that was never written from one written as 0.
        Assert.Equal(flag, Prefs.GetInt(ResUtil.updateLaunchKey, -1));
        Assert.Equal(local == "v.1.2.3", World.Errors.Count == 0);
    }

    [Theory]
    [InlineData("https://store.example/baithak", true)]
    [InlineData("file:///etc/passwd", false)]
    public void ANewerPackageIsOfferedNowAndThenAndOnlyAWebAddressIsOpened(string url, bool opens)
    {
        Install("v.1.2.3");
        var newer = new ResUpdate { verList = { VersionUtil.BigVer, 2, 3, VersionUtil.littleVer + 1 }, url = url };
        // The offer does not come with each push, so many pushes are made and the number of boxes
        // is held to a wide band instead of an exact count.
        for (var i = 0; i < 200; i++)
        {
            Push(eMsgId.CMD_S2C_ROLE_RES_UPDATE, newer);
        }

        var boxes = UIManager.Instance.UiParent.Children.Select(node => node.Get<comPopWindow_view>()).OfType<UIBase>().ToList();
        Assert.InRange(boxes.Count, 15, 95);
        // Two boxes are enough: boxes[1] takes "Later" and boxes[0] takes "Update".
        boxes.Skip(2).ToList().ForEach(box => box.CloseSelf());

        World.ClickText("Later");
        // The first box has to be gone before the next click, so that "Update" is answered by the
        // one that remains.
        World.Until(() => !boxes[1].IsAlive());
        Assert.False(World.Host.QuitRequested);

        World.ClickText("Update");
        // The address decides only whether something is opened; the client quits after "Update" in
        // both rows.
        Assert.Equal(opens ? [new Uri(url)] : [], World.Device.OpenedUrls);
        Assert.True(World.Host.QuitRequested);
    }

    [Fact]
    public void RestrictedModeKeepsOffersAndProfilesAway()
    {
        // This message switches the mode on, so it has to come before the two pushes that are
        // expected to leave no trace.
        AssertPosts(eMsgId.CMD_S2C_REAL_AUDIT_SHOP, new EmptyMessage(), eMsg.eResponseAudit);
        Push(eMsgId.CMD_S2C_BEST_PKG_INFO, new BestPkgInfo { roleId = "1", amount = 5 });
        Push(eMsgId.CMD_S2C_ROLE_RET_ROLE_INFO, new RetRoleInfo { baseInfo = new() { role = "2" } });

        Assert.Null(Lobby.bestPkg);
        Assert.Null(roleinfo_view_v2.selectPlayerData);
    }

    private static void Install(string? version)
    {
        // A null version writes no file, which is how a test gets a client without a local
        // version.
        if (version is not null)
        {
            File.WriteAllText(ResUtil.localVersionFile, VersionJson.Write(new VersionConfig { mVersionNum = version }));
        }
    }
}
