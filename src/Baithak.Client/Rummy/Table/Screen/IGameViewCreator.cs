namespace poke;

// PENDING: its members.
public interface IGameViewCreator;
