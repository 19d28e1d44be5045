namespace poke;

/// <summary>Fills the pool table like the plain one. The lobby does not offer that game.</summary>
public class GinPool13GameViewCreator : Gin13GameViewCreator;
