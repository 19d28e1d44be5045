namespace poke;

/// <summary>The tier of a season level.</summary>
public enum eSeasonRank
{
    eRookie,
    eElite,
    ePastMaster,
    eGreatMaster,
}

/// <summary>How a tier is shown.</summary>
internal static class SeasonTiers
{
    /// <summary>A tier has a level for each star.</summary>
    public const int Stars = 5;

    extension(eSeasonRank tier)
    {
        public Picture? Icon => AssetManager.Load<Picture>($"Assets/client_res/ui_atlas/common/icon_level{(int)tier + 1}.asset");

        public string Title => Localization.GetStr($"SEASON_LEVEL_{(int)tier + 1}");
    }
}
