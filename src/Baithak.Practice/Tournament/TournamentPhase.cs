namespace Baithak.Practice.Tournament;

/// <summary>The parts of a day's tournament, by the numbers that travel as <c>state</c>.</summary>
public enum TournamentPhase
{
    SigningUp = 1,
    Running = 2,
    Prizes = 3,
}
