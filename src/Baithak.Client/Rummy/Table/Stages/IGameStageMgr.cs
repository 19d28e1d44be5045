namespace poke;

// PENDING: its members.
public interface IGameStageMgr;
