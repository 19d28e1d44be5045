namespace poke;

/// <summary>
/// The main script environment, and live views of the configuration tables in it. It lasts for the whole run. A view is null only
/// when the content is broken, so readers do not check.
/// </summary>
public sealed class XLuaMgr : Singleton<XLuaMgr>
{
    private const string UnloadContentModules = """
        for name in pairs(package.loaded) do
          if name:find("lua_txt", 1, true) or name:find("lua_table", 1, true) then
            package.loaded[name] = nil
          end
        end
        """;

    internal const string MainScript = "require 'lua_txt/luamain'";

    // The scripts set up on a worker while the window opens, for the first Init to take over.
    private static Task<Scripts>? _prepared;

    private XLuaMgr()
    {
    }

    public static ScriptEnvironment env => Instance.mEnv;

    public ScriptEnvironment mEnv { get; set; } = null!;

    public view_effect mViewEffect { get; set; } = null!;

    public lua_table_interface sevendays_reward { get; set; } = null!;

    public lua_table_interface buying_diamonds { get; set; } = null!;

    public lua_table_interface buy_gold { get; set; } = null!;

    public lua_table_interface sound_effects { get; set; } = null!;

    public lua_table_interface phrase_chat { get; set; } = null!;

    public lua_table_interface lvup_reward { get; set; } = null!;

    public lua_table_interface item { get; set; } = null!;

    public lua_table_interface emoji { get; set; } = null!;

    public lua_table_interface animation_emoji { get; set; } = null!;

    public lua_table_interface spin_condition { get; set; } = null!;

    public lua_table_interface spin_reward { get; set; } = null!;

    public lua_table_interface activity_open { get; set; } = null!;

    public lua_table_interface detail { get; set; } = null!;

    public lua_table_interface buyPrivateChat { get; set; } = null!;

    public singleValue_interface detsingle_valueail { get; set; } = null!;

    public lua_table_interface online_reward { get; set; } = null!;

    public lua_table_interface exchange_gold { get; set; } = null!;

    public lua_table_interface special_offer { get; set; } = null!;

    public lua_table_interface season { get; set; } = null!;

    public lua_table_interface prix { get; set; } = null!;

    public lua_table_interface details_gold { get; set; } = null!;

    public lua_table_interface details_gems { get; set; } = null!;

    public lua_table_interface area { get; set; } = null!;

    public lua_table_interface all_active { get; set; } = null!;

    public lua_table_interface ads_interface { get; set; } = null!;

    public lua_table_interface language_country { get; set; } = null!;

    public lua_table_interface server_ip { get; set; } = null!;

    public singleValue_interface country_server { get; set; } = null!;

    public lua_table_interface season_rank_award { get; set; } = null!;

    public IGetServerLua local_server_lua { get; set; } = null!;

    /// <summary>
    /// Starts the script state and the main script on a worker, which takes a tenth of a second that the start need not wait for. The
    /// first <see cref="Init"/> takes over what it made, and reports its failures as its own.
    /// </summary>
    public static void Prepare() => _prepared ??= Task.Run(Scripts.Run);

    /// <summary>Completes once what <see cref="Prepare"/> started is ready, at once if nothing was started: a routine yields it.</summary>
    public static Task Prepared => _prepared ?? Task.CompletedTask;

    /// <summary>Takes over the prepared scripts if they are ready; otherwise, or without them, sets the scripts up here.</summary>
    public override void Init()
    {
        var prepared = Interlocked.Exchange(ref _prepared, null);
        var scripts = prepared is { IsCompleted: true } ? prepared.Outcome() : Scripts.Run();
        if (scripts.Environment is null)
        {
            CustomDebug.LogErrorFormat("lua init wrong!{0}", scripts.Failure);
            return;
        }

        mEnv = scripts.Environment;
        if (scripts.Failure is not null)
        {
            CustomDebug.LogErrorFormat("lua do string wrong!{0}", scripts.Failure);
            return;
        }

        try
        {
            LuaInterfaceInit();
        }
        catch (Exception exception)
        {
            CustomDebug.LogErrorFormat("lua do string wrong!{0}", exception);
        }
    }

    /// <summary>Runs the main script and binds its tables. A failure is logged, and leaves the views as they were.</summary>
    public void LoadLua()
    {
        try
        {
            mEnv.DoString(MainScript);
            LuaInterfaceInit();
        }
        catch (Exception exception)
        {
            CustomDebug.LogErrorFormat("lua do string wrong!{0}", exception);
        }
    }

    /// <summary>Reads the main script and every table from the assets again.</summary>
    public void ReloadLua()
    {
        mEnv.DoString(UnloadContentModules);
        LoadLua();
    }

    /// <summary>Binds the chip or the gem catalogue again. Its file is read again only if a script has unloaded the module.</summary>
    public void LoadStoreConfig(bool isGold)
    {
        if (isGold)
        {
            mEnv.DoString("require 'lua_table/buy_gold/buy_gold'");
            buy_gold = Bind<lua_table_interface>("buy_gold");
        }
        else
        {
            mEnv.DoString("require 'lua_table/buy_diamonds/buying_diamonds'");
            buying_diamonds = Bind<lua_table_interface>("buying_diamonds");
        }
    }

    public void LuaInterfaceInit()
    {
        mViewEffect = Bind<view_effect>("view_effect");
        sevendays_reward = Bind<lua_table_interface>("sevendays_reward");
        buying_diamonds = Bind<lua_table_interface>("buying_diamonds");
        buy_gold = Bind<lua_table_interface>("buy_gold");
        sound_effects = Bind<lua_table_interface>("sound_effects");
        phrase_chat = Bind<lua_table_interface>("phrase_chat");
        lvup_reward = Bind<lua_table_interface>("level");
        item = Bind<lua_table_interface>("item");
        emoji = Bind<lua_table_interface>("emoji");
        animation_emoji = Bind<lua_table_interface>("animation_emoji");
        spin_condition = Bind<lua_table_interface>("spin_condition");
        spin_reward = Bind<lua_table_interface>("spin_reward");
        activity_open = Bind<lua_table_interface>("activity_open");
        detail = Bind<lua_table_interface>("details");
        buyPrivateChat = Bind<lua_table_interface>("buy_private_chat");
        detsingle_valueail = Bind<singleValue_interface>("single_value");
        online_reward = Bind<lua_table_interface>("online_reward");
        exchange_gold = Bind<lua_table_interface>("exchange_gold");
        special_offer = Bind<lua_table_interface>("special_offer");
        season = Bind<lua_table_interface>("season");
        prix = Bind<lua_table_interface>("prix");
        details_gold = Bind<lua_table_interface>("details_gold");
        details_gems = Bind<lua_table_interface>("details_gems");
        area = Bind<lua_table_interface>("area");
        all_active = Bind<lua_table_interface>("activity_interface");
        ads_interface = Bind<lua_table_interface>("ads_interface");
        language_country = Bind<lua_table_interface>("language_country");
        server_ip = Bind<lua_table_interface>("server_ip");
        country_server = Bind<singleValue_interface>("country_server");
        season_rank_award = Bind<lua_table_interface>("season_rank_award");
        local_server_lua = Bind<IGetServerLua>("local_server_lua");
    }

    public override void ReleaseIns()
    {
    }

    private T Bind<T>(string global)
        where T : class => mEnv.GetView<T>(global)!;
}

/// <summary>A script state with the main script run in it; or the failure of the state, or of the script.</summary>
internal sealed record Scripts(ScriptEnvironment? Environment, Exception? Failure)
{
    public static Scripts Run()
    {
        ScriptEnvironment environment;
        try
        {
            environment = new ScriptEnvironment(ScriptAssets.Read);
        }
        catch (Exception exception)
        {
            return new(null, exception);
        }

        try
        {
            environment.DoString(XLuaMgr.MainScript);
            return new(environment, null);
        }
        catch (Exception exception)
        {
            return new(environment, exception);
        }
    }
}
