using static poke.PlayMethodType;

namespace poke;

/// <summary>The families of rummy, each of which is played for coins and for gems.</summary>
internal static class GameKinds
{
    extension(PlayMethodType type)
    {
        /// <summary>Each round is paid for by its points, at six seats or at two.</summary>
        public bool IsPoints => type is Play_13 or Play_13Gem || type.IsDuel;

        public bool IsDuel => type is Play_Card131V1 or Play_Card131V1Gems;

        public bool IsPool => type is Play_Pool or Play_PoolGem;
    }
}
