namespace poke;

/// <summary>Fills the tournament table, at present like the plain one. The lobby does not offer that game yet.</summary>
public class GinPRIX13GameViewCreator : Gin13GameViewCreator;
