/*
 * Checks the binding between Lua configuration tables and the typed views that XLuaMgr exposes.
 * The first use of Tables sets the scripts up, or takes over a set that Prepare made on a worker,
 * so a test lays its replacement files through _content before that point. Changes made later
 * reach the views through ReloadLua or LoadStoreConfig. The environment and its tables are static
 * state, which is why both helpers are disposed after each test.
 */
namespace Baithak.Client.Tests.Core;

public sealed class ConfigTableTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly ContentSwap _content = new();

    private static XLuaMgr Tables => XLuaMgr.Instance;

    public void Dispose()
    {
        _content.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void TheShippedContentBindsEveryTable()
    {
        var views = typeof(XLuaMgr).GetProperties().Where(property => property.PropertyType.IsInterface).ToList();

        // The exact count makes a newly added or removed interface property show up here.
        Assert.Equal(31, views.Count);
        Assert.Empty(views.Where(view => view.GetValue(Tables) is null).Select(view => view.Name));
        Assert.All(views.Select(view => view.GetValue(Tables)).OfType<lua_table_interface>(), table => Assert.NotEmpty(table.GetKeys()));
        Assert.Equal((20, 40), (Tables.mViewEffect.GetDropNumber(false), Tables.mViewEffect.GetDropNumber(true)));
        Assert.True(Tables.mViewEffect.GetVector3("throwCardBlinkCol").Y > 0);
        Assert.True(Tables.server_ip.ContainKey_int(Tables.country_server.GetInt("IN", "server")));
    }

    [Fact]
    public void RowsAnswerForAbsentCellsAndCountFromOne()
    {
        _content.Put("lua_table/area/area.lua", "area = Rows { [2] = { n = 7, f = 0.5 }, [0] = {}, [1] = { text = 'ब' } }");
        var area = Tables.area;

        // The rows are written as 2, 0, 1 but the keys come back as 0, 1, 2. The length is 2
        // because row 0 is not counted.
        Assert.Equal([0, 1, 2], area.GetKeys());
        Assert.Equal(2, area.GetLength());
        Assert.Equal((7, "7", 0.5f, "ब"), (area.GetInt(2, "n"), area.GetStr(2, "n"), area.GetFloat(2, "f"), area.GetStr(1, "text")));
        // Row 0 exists without the cell and row 9 does not exist, yet both answer -1. A missing
        // string is the text "nil", not null.
        Assert.Equal((-1, "nil", -1, false), (area.GetInt(0, "n"), area.GetStr(0, "n"), area.GetInt(9, "n"), area.ContainKey_int(9)));
        Assert.Equal(-1, singleValue.GetInt("GetInt"));
    }

    /// <param name="ahead">The start sets the scripts up on a worker; the first use of the tables takes them over.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABrokenMainScriptIsLoggedAndLeavesTheTablesEmpty(bool ahead)
    {
        _content.Put("lua_txt/luamain.lua", "error('broken')");
        PrepareIf(ahead);

        // The error is expected at the first use of Tables, even when the script already ran on
        // the worker.
        _world.ExpectError("lua do string wrong!", () => _ = Tables);

        Assert.Null(Tables.buy_gold);
        Assert.Equal(-1, singleValue.GetInt("MAX_CHAAL"));
    }

    [Fact]
    public void TablesSetUpAheadAreTheOnesBound()
    {
        _content.Put("lua_table/area/area.lua", "area = Rows { [1] = { text = 'ahead' } }");
        PrepareIf(ahead: true);
        // The worker has finished by now, so this file must have no effect on the tables.
        _content.Put("lua_table/area/area.lua", "area = Rows { [1] = { text = 'late' } }");

        Assert.Equal("ahead", Tables.area.GetStr(1, "text"));
    }

    [Fact]
    public void ReloadingRenewsTheTablesButSingleValuesWaitForLogout()
    {
        // Reading BLINDS here makes singleValue hold the old number across the reload.
        var (before, env) = (singleValue.GetInt("BLINDS"), Tables.mEnv);
        _content.Put("lua_table/single_value/single_value.lua", "single_value = Rows { BLINDS = { value = 99 } }");
        // This marks a module as loaded, to show that a reload does not forget modules outside the
        // tables.
        env.DoString("package.loaded['other/x'] = 'kept'");

        Tables.ReloadLua();
        Assert.Equal((99, before), (Tables.detsingle_valueail.GetInt("BLINDS", "value"), singleValue.GetInt("BLINDS")));
        Assert.Equal("kept", env.DoString("return require 'other/x'")[0]);

        // Releasing the singletons drops the held value, so 99 appears, while the Lua environment
        // itself stays the same object.
        SingleBase.ReleaseAll();
        Assert.Same(env, XLuaMgr.env);
        Assert.Equal(99, singleValue.GetInt("BLINDS"));
    }

    [Fact]
    public void EachStoreCatalogueIsReboundOnItsOwn()
    {
        // Replacing the globals does not touch the views, which keep the earlier tables until they
        // are bound again.
        XLuaMgr.env.DoString("buy_gold = Rows {}; buying_diamonds = Rows {}");

        Tables.LoadStoreConfig(isGold: true);
        Assert.Equal((true, false), (Tables.buy_gold.GetLength() == 0, Tables.buying_diamonds.GetLength() == 0));

        Tables.LoadStoreConfig(isGold: false);
        Assert.Equal(0, Tables.buying_diamonds.GetLength());
    }

    private static void PrepareIf(bool ahead)
    {
        if (ahead)
        {
            XLuaMgr.Prepare();
            // Waiting keeps a later Put from racing the worker that reads the same files.
            Assert.True(SpinWait.SpinUntil(() => XLuaMgr.Prepared.IsCompleted, TimeSpan.FromSeconds(30)));
        }
    }
}
