namespace Baithak.Practice.Tournament;

/// <summary>
/// How long each phase of the daily tournament lasts. The practice server runs a short cycle, so that a day of it can be played
/// through in half an hour; tests shorten it further.
/// </summary>
public sealed record TournamentSettings
{
    public TimeSpan SigningUp { get; init; } = TimeSpan.FromMinutes(5);

    public TimeSpan Running { get; init; } = TimeSpan.FromMinutes(20);

    public TimeSpan Prizes { get; init; } = TimeSpan.FromMinutes(5);
}
