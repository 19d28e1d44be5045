namespace Baithak.Engine.Platform;

// The practice server keeps its accounts, ledger and key as the game keeps its own files, but references only the wire, not the
// engine. So it builds the files of these classes into itself, where, declared without an access of their own, they are internal;
// here they are public.

public static partial class OwnerOnly;

public static partial class AtomicFile;
