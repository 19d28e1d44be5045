/*
 * Names the activity numbers that GameLobby casts from server messages.
 */
namespace poke;

public enum ActivityType
{
    LuckSpin = 1,
}
