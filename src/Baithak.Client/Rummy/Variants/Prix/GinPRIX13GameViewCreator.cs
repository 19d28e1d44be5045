namespace poke;

/// <summary>Fills the tournament table like the plain one. The lobby does not offer that game.</summary>
public class GinPRIX13GameViewCreator : Gin13GameViewCreator;
