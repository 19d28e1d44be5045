namespace poke;

/// <summary>The owner of a connection. All calls come on the main thread.</summary>
public interface IWebConfig
{
    /// <summary>
    /// An attempt has run out with others left, or the link has broken. The owner either begins a new attempt and answers true,
    /// or deals with the loss itself and answers false.
    /// </summary>
    bool OnReConnect();

    /// <summary>The id of this socket's heartbeat reply.</summary>
    eMsgId GetS2CHeart();

    /// <summary>The socket's URL.</summary>
    string GetHost();

    /// <summary>The socket is open: send the first request.</summary>
    void OnConnectSuc();

    /// <summary>A name that no other connection open at the same time has.</summary>
    string GetWebUniqueName();

    /// <summary>The last attempt has failed, and the socket is gone.</summary>
    void TryTimeOutCallBack();
}
