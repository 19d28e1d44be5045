/*
 * Takes one HTTP request of the login protocol from its headers to its reply. ServeAsync turns
 * away other callers, reads and logs the frame, and lets a fault cut, hold or replace the answer.
 * Otherwise Answer runs on the realm's queue and handles the ping itself or passes a login to
 * LogIn. Two things outlive a request: the count of held ones, which timer and abort callbacks
 * change on other threads, and the account limits, which only work on the queue touches.
 */
using System.Globalization;
using gin.account;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Baithak.Practice.Account;

/// <summary>The login server: one HTTP request for each account login or ping.</summary>
internal sealed class LoginExchange(Realm realm, Faults faults, RequestLog log)
{
    public const string Path = "/loginsvr";

    /// <summary>A login or a ping is small; anybody may send one, so a larger body is not held.</summary>
    public const int MaxBodySize = 64 << 10;

    private const int UnderMaintenance = 4;
    private const int MaxAccountLength = 256;

    private readonly NewAccountLimit _newAccounts = new(() => realm.Now);
    private int _held;

    /// <summary>The requests that a fault keeps waiting.</summary>
    public int Held => Volatile.Read(ref _held);

    public async Task ServeAsync(HttpContext http)
    {
        if (!GameCaller.IsGame(http.Request))
        {
            http.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }

        var connection = AccountsMadeOn(http);
        // A missing or unreadable header becomes None, and the cast lets unnamed numbers through;
        // Answer meets both with NoHandler.
        var id = int.TryParse(http.Request.Headers["cmd"], CultureInfo.InvariantCulture, out var command) ? (eMsgId)command : eMsgId.None;
        var session = uint.TryParse(http.Request.Headers["sessionID"], CultureInfo.InvariantCulture, out var number) ? number : 0;
        // This must come before the first read, because the server refuses a new limit once
        // reading has begun. A body of 65,536 bytes still passes; one byte more makes the copy
        // below throw.
        http.Features.Get<IHttpMaxRequestBodySizeFeature>()!.MaxRequestBodySize = MaxBodySize;
        using var body = new MemoryStream();
        try
        {
            await http.Request.Body.CopyToAsync(body, http.RequestAborted);
        }
        catch (BadHttpRequestException refused)
        {
            http.Response.StatusCode = refused.StatusCode;
            return;
        }

        var frame = new Frame(id, session, body.ToArray());
        log.Add(new ReceivedRequest(Channel.Login, frame, null, realm.Now));
        // The fault is taken after the frame is logged, so even a request that gets cut shows in
        // the log.
        var fault = faults.TakeForRequest(id);
        switch (fault)
        {
            case Fault.Cut:
                http.Abort();
                return;
            case Fault.Silence:
                // Without a time the hold ends only when the client hangs up, and then it throws,
                // so no reply is written.
                await HoldAsync(null, http.RequestAborted);
                break;
            case Fault.Delay delay:
                await HoldAsync(delay.Time, http.RequestAborted);
                break;
        }

        // A fault's answer bypasses the queue, so it makes no account and issues no token.
        var (error, reply) = fault is Fault.Answer answer
            ? (answer.Error, answer.Message)
            : await realm.Queue.InvokeAsync(() => Answer(frame, connection));

        // The client takes an empty body for no answer at all.
        var bytes = WireCodec.Encode(reply) is { Length: > 0 } encoded ? encoded : WireCodec.Encode(new LoginRsp { id = "0" });
        // The outcome travels in this header; the HTTP status stays 200 even when a login is
        // refused.
        http.Response.Headers["AppCode"] = ((ushort)error).ToString(CultureInfo.InvariantCulture);
        http.Response.Headers["session"] = session.ToString(CultureInfo.InvariantCulture);
        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = bytes.Length;
        await http.Response.Body.WriteAsync(bytes, http.RequestAborted);
    }

    /// <summary>
    /// Finds the count that requests on one connection share, keyed by a private type so that no
    /// other code's entry can collide with it.
    /// </summary>
    private static Made AccountsMadeOn(HttpContext http)
    {
        if (http.Features.Get<IConnectionItemsFeature>()?.Items is not { } items)
        {
            // Without connection items the count starts at zero for this request, and only the
            // limit per second applies.
            return new Made();
        }

        if (items.TryGetValue(typeof(Made), out var made) && made is Made known)
        {
            return known;
        }

        var fresh = new Made();
        items[typeof(Made)] = fresh;
        return fresh;
    }

    private (ServerError, object) Answer(Frame frame, Made connection)
    {
        try
        {
            return frame.Command switch
            {
                eMsgId.CMD_C2S_ACCOUNT_PING => (ServerError.None, new GameEnv { serveTime = realm.Now.ToUnixTimeMilliseconds() }),
                eMsgId.CMD_C2S_ACCOUNT_LOGIN => LogIn(WireCodec.Decode<Login>(frame.Body), connection),
                _ => (ServerError.NoHandler, new EmptyMessage()),
            };
        }
        catch (InvalidDataException)
        {
            return (ServerError.MalformedBody, new EmptyMessage());
        }
    }

    /// <summary>
    /// The checks run from cheap to costly: the RSA decryption comes after the shape of the
    /// request, and the database after both.
    /// </summary>
    private (ServerError, LoginRsp) LogIn(Login login, Made connection)
    {
        if (realm.Maintenance is { } maintenance)
        {
            // Maintenance counts as a successful call, with the state, text and retry time in the
            // body.
            var refusal = new LoginRsp { states = UnderMaintenance, messages = maintenance.TextKey, reTryTime = maintenance.RetrySeconds };
            return (ServerError.None, refusal);
        }

        var type = (LoginType)login.loginType;
        // The cast accepts any number, so this list is what keeps out Bot and undefined types. An
        // account of 256 characters passes; null, empty or 257 does not.
        if (type is not (LoginType.Guest or LoginType.Google or LoginType.Facebook)
            || login.account is not { Length: > 0 and <= MaxAccountLength })
        {
            return (ServerError.BadParameter, new LoginRsp());
        }

        if (!realm.Accounts.Key.Accepts(login.token))
        {
            return (ServerError.AuthenticationFailed, new LoginRsp());
        }

        var player = realm.Accounts.Find(type, login.account);
        // Only an unknown account uses up the limits, so returning players can log in however many
        // accounts were just made.
        if (player is null && !_newAccounts.TryTake(ref connection.Count))
        {
            return (ServerError.TooManyAccounts, new LoginRsp());
        }

        player ??= realm.Accounts.FindOrCreate(type, login.account);
        return (ServerError.None, new LoginRsp
        {
            token = realm.Accounts.IssueToken(player),

            // The client caches this field in the clear, so it must not repeat a guest's credential.
            account = type == LoginType.Guest ? player.RoleId : login.account,
            id = player.RoleId,
            area = new AreaInfo { id = 1, ip = PracticeEndpoints.Host, port = realm.Port },
        });
    }

    /// <summary>Waits for the time to pass, or for ever. The request stops counting as held at the very moment its time is up.</summary>
    private async Task HoldAsync(TimeSpan? time, CancellationToken aborted)
    {
        // Without this option the rest of the request could run inside TrySetResult, before
        // Release has lowered the count.
        var released = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var timer = realm.Options.Clock.CreateTimer(_ => Release(), null, time ?? Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        Interlocked.Increment(ref _held);
        // If the client has already gone, Register calls Release at once and the wait ends
        // immediately.
        using (aborted.Register(Release))
        {
            await released.Task;
        }

        // Release looks the same for both endings, so this tells a hang-up from a delay that ran
        // out.
        aborted.ThrowIfCancellationRequested();

        void Release()
        {
            // The timer and the abort may both call this; only the first succeeds, so the count
            // drops once.
            if (released.TrySetResult())
            {
                Interlocked.Decrement(ref _held);
            }
        }
    }

    /// <summary>The accounts that one connection has made.</summary>
    private sealed class Made
    {
        /// <summary>
        /// A field, because TryTake raises it by reference and a property cannot be passed so.
        /// </summary>
        public int Count;
    }
}
