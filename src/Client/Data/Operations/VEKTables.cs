using Nemor;

public partial class GameData
{
    /// <summary>The tables a weapon record is joined from, taken from the loader caches in one go.</summary>
    private sealed record VEKTables(MasterVEK veks, MasterVEKRarity rarities, MasterVEKLevel levels)
    {
        /// <summary>The tables, or null with the not-loaded message of the first missing one.</summary>
        public static VEKTables Take(out string missing)
        {
            var veks = VEKExtension.GetLoader().asset;
            var rarities = VEKRarityExtension.GetLoader().asset;
            var levels = MasterVEKLevelExtension.GetLoader().asset;
            missing =
                veks == null ? "MasterVEKが読み込まれていません"
                : rarities == null ? "MasterVEKRarityが読み込まれていません"
                : levels == null ? "MasterVEKLevelが読み込まれていません"
                : null;
            return missing != null ? null : new VEKTables(veks, rarities, levels);
        }

        public VEK Create(VEKStruct server) => VEK.CreateInstance(veks, rarities, levels, server);
    }
}
