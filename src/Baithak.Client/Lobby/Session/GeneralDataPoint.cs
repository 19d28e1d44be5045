namespace poke;

/// <summary>The controls whose use is reported to the lobby server.</summary>
public enum GeneralDataPoint
{
    StoreLobby = 1,
    WatchAds,
    HeadInfoMyself,
    Friends,
    Tutorial,
    Mail,
    Help,
    Set,
    CloseSDL_NoRewards,
    Rank,
    DetailExit,
    DetailReady,
    Objective,
    Chat,
    Emoji,
    Store_Inner,
    Sounds,
    Vibration,
    Assist,
    Exit,
}
