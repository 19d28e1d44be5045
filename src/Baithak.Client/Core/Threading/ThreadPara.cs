namespace poke;

/// <summary>What a managed thread is started with: its own record, for polling its stop flag, and any payload.</summary>
public sealed record ThreadPara(ThreadData mThreadData, object? mOther = null);
