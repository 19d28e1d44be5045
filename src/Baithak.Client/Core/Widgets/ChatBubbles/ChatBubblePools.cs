namespace poke;

/// <summary>Names the pool of chat bubbles that grow to the left, at every game's table.</summary>
public sealed class LeftCommPop;

/// <summary>Names the pool of chat bubbles that grow to the right, at every game's table.</summary>
public sealed class RightCommPop;
