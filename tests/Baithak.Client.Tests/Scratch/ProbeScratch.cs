/*
 * Runs costly or endless Lua scripts under an instruction budget and prints how each one ends and
 * how long it took. Nothing is asserted, so the result is read from the console. The script runs
 * on another thread, which lets the test stop waiting after eight seconds; blocking on that task
 * is deliberate, hence the disabled warning.
 */
#pragma warning disable xUnit1031
namespace Baithak.Client.Tests.Core;

public sealed class ProbeScratch : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("return string.find(string.rep('a', 3e4), '.-.-.-b')")]
    [InlineData("return string.find(string.rep('a', 1e5), '.-.-b')")]
    [InlineData("setmetatable({}, {__gc = function() while true do end end}); collectgarbage()")]
    [InlineData("local function f() return f() end f()")]
    [InlineData("local t = setmetatable({}, {__index = function(t, k) return t[k] end}); return t.x")]
    [InlineData("local x <close> = setmetatable({}, {__close = function() while true do end end})")]
    [InlineData("local s = string.rep('ab', 5e7); return #s")]
    [InlineData("return #table.concat(setmetatable({}, {__len = function() return 1e9 end}), 'x')")]
    [InlineData("local t = {} for i = 1, 1e6 do t[i] = i end table.sort(t, function(a, b) return a > b end)")]
    public void Runaway(string script)
    {
        // A new environment for each script, so that none inherits the state or the spent budget
        // of another.
        var lua = new ScriptEnvironment(_ => null, new ScriptBudget { Instructions = 20_000_000 });
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var task = Task.Run(() =>
        {
            try
            {
                var r = lua.DoString(script);
                return "ok " + string.Join(",", r);
            }
            catch (Exception e)
            {
                // An exception becomes text, so the wait below does not throw; its first line
                // alone keeps the report to one line per script.
                return "threw " + e.Message.Split('\n')[0];
            }
        });
        var done = task.Wait(TimeSpan.FromSeconds(8));
        Console.WriteLine($"RUN {script} => {(done ? task.Result : "STILL RUNNING")} after {watch.ElapsedMilliseconds} ms");
        // The environment is disposed only once the script has ended, since a running one is still
        // using it. Disposal gets its own limit of four seconds, as it may hang too.
        if (done)
        {
            var d = Task.Run(lua.Dispose);
            Console.WriteLine($"DISPOSE {script} => {(d.Wait(TimeSpan.FromSeconds(4)) ? "ok" : "HANGS")}");
        }
    }
}
