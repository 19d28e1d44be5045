namespace Baithak.Practice.Account;

/// <summary>Where an account comes from, by the numbers that travel as <c>loginType</c>.</summary>
public enum LoginType
{
    /// <summary>The server's own players. Nobody can log in as one.</summary>
    Bot = -1,
    Guest = 0,
    Google = 1,
    Facebook = 2,
}
