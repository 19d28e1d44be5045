namespace poke;

/// <summary>The maintenance notice, as the content server has it and as it is cached.</summary>
public sealed class ServerMaintain
{
    public const string PATH = "servermaintain.txt";

    /// <summary>The login server's refusal key for which the notice was fetched.</summary>
    public string? hash { get; set; }

    public string? content { get; set; }
}
