namespace poke;

/// <summary>Names the pool of the cards on the table's piles.</summary>
public sealed class PileCard;

/// <summary>Names the pool of the rummy table's seat heads.</summary>
public sealed class gin13HeadPool;

/// <summary>Names the pool of the badges at the centre of the rummy table.</summary>
public sealed class gin13CenterInfoPool;
