namespace poke;

/// <summary>Fills the pool table, at present with the plain table's seats and buttons. The lobby does not offer that game yet.</summary>
public class GinPool13GameViewCreator : Gin13GameViewCreator;
