namespace poke;

/// <summary>A thread made by <see cref="ThreadMgr"/>, and the id of its stop flag.</summary>
public sealed record ThreadData(ulong mThreadID, Thread mThread);
