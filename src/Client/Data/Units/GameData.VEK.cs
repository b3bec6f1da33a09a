/*
 * Joins one owned weapon stack to its weapon, rarity and level rows, and takes three kinds of
 * server change through the Update overloads. Reinforcing keeps the weapon and rarity and moves
 * the level, evolving finds all the rows again from the new master id, and an amount change edits
 * only the count in the held record. Failure is reported through the returned value, with null
 * meaning success, so callers must check it. Stats, price and flags are worked out on each read
 * from the current rows and record.
 */
using Engine;
using Nemor;

public partial class GameData
{
    /// <summary>An owned weapon stack joined with its master rows.</summary>
    public partial class VEK
    {
        public MasterVEKRow masterVEK { get; set; }
        public MasterVEKRarityRow masterVEKRarity { get; set; }
        public MasterVEKLevelRow masterCurrentVEKLevel { get; set; }

        /// <summary>The row of the next level, or null at the rarity's maximum.</summary>
        public MasterVEKLevelRow masterNextVEKLevel { get; set; }
        public VEKStruct server { get; set; }

        /// <summary>The joined record, or null (with the cause logged) when a master row is missing.</summary>
        public static VEK CreateInstance(
            MasterVEK masterVEKs,
            MasterVEKRarity masterVEKRarities,
            MasterVEKLevel masterVEKLevels,
            VEKStruct server
        )
        {
            // Must come first, since this row carries the rarity id and the level set id that the
            // next two lookups use.
            var row = masterVEKs.Find(server.master_vek_id);
            if (row == null)
                return Missing("[VEK/id]{0} not found", server.master_vek_id);
            var rarity = masterVEKRarities.Find(row.MasterVekRarityId);
            if (rarity == null)
                return Missing("[VEKRarity/id]{0} not found", row.MasterVekRarityId);
            var current = masterVEKLevels.Find(row.MasterVekLevelId, (uint)server.level);
            if (current == null)
                return Missing(
                    "masterVEKLevelRow not found: masterVEKId={0}, masterVEKLevelId={1}, level={2}",
                    server.master_vek_id,
                    row.MasterVekLevelId,
                    server.level
                );
            return new VEK
            {
                masterVEK = row,
                masterVEKRarity = rarity,
                masterCurrentVEKLevel = current,
                masterNextVEKLevel = NextLevel(masterVEKLevels, row, rarity, server.level),
                server = server,
            };
        }

        /// <summary>Takes a reinforced record: a new level within the same weapon.</summary>
        public System.Exception Update(MasterVEKLevel masterVEKLevels, VEKStruct newServer)
        {
            // Searches the level set of the weapon already held. A record whose master_vek_id has
            // changed belongs in the overload that takes the weapon table; here its level would be
            // matched against the old weapon.
            var current = masterVEKLevels.Find(masterVEK.MasterVekLevelId, (uint)newServer.level);
            if (current == null)
                return Exception(LevelNotFound("masterVEKLevelRow", masterVEK.MasterVekLevelId, newServer.level));
            masterCurrentVEKLevel = current;
            masterNextVEKLevel = NextLevel(masterVEKLevels, masterVEK, masterVEKRarity, newServer.level);
            server = newServer;
            return null;
        }

        /// <summary>Takes an evolved record: the weapon has become another master weapon.</summary>
        public System.Exception Update(
            MasterVEK masterVEKs,
            MasterVEKRarity masterVEKRarities,
            MasterVEKLevel masterVEKLevels,
            VEKStruct newServer
        )
        {
            // Starts from the new master id because the evolved weapon can name another rarity and
            // level set. The lookups below therefore use the rows just found, not the properties,
            // which still describe the old weapon.
            var row = masterVEKs.Find(newServer.master_vek_id);
            if (row == null)
                return Exception("masterVEKRow not found:" + Text(newServer.master_vek_id));
            var rarity = masterVEKRarities.Find(row.MasterVekRarityId);
            if (rarity == null)
                return Exception("masterRarityRow not found:" + Text(row.MasterVekRarityId));
            var current = masterVEKLevels.Find(row.MasterVekLevelId, (uint)newServer.level);
            if (current == null)
                return Exception(LevelNotFound("masterLevelRow", row.MasterVekLevelId, newServer.level));
            // Assignments wait until the three required rows are found, so an early return above
            // leaves the old weapon whole and never pairs a new weapon row with an old level row.
            masterVEK = row;
            masterVEKRarity = rarity;
            masterCurrentVEKLevel = current;
            masterNextVEKLevel = NextLevel(masterVEKLevels, row, rarity, newServer.level);
            server = newServer;
            return null;
        }

        /// <summary>Takes the stack's new amount; removing an emptied stack is the caller's.</summary>
        public System.Exception Update(VEKAmountStruct amount)
        {
            // An amount for stack 7 given to the record of stack 9 returns an error and changes
            // nothing.
            if (server == null || server.id != amount.vek_id)
                return Exception("invalid server data. vek_id=" + Text(amount.vek_id));
            // Stored even when it is 0 or less: ConsumeVEK calls this first and then drops the
            // stack if the amount is below 1.
            server.amount = amount.amount;
            return null;
        }

        /// <summary>
        /// Read from the rarity each time, so after an evolution the stats use the new rarity's
        /// maximum with no further step.
        /// </summary>
        private int MaxLevel => (int)masterVEKRarity.MaxVekLevel;

        public int HP => masterVEK.HP(server.level, MaxLevel);
        public int MP => masterVEK.MP(server.level, MaxLevel);
        public int ATP => masterVEK.ATP(server.level, MaxLevel);
        public int DFP => masterVEK.DFP(server.level, MaxLevel);
        public int MGR => masterVEK.MGR(server.level, MaxLevel);
        public int SOR => masterVEK.SOR(server.level, MaxLevel);
        public int VIT => masterVEK.VIT(server.level, MaxLevel);
        public int LCK => masterVEK.LCK(server.level, MaxLevel);

        /// <summary>The stats summed without endurance (VIT).</summary>
        public int TotalPower => GameDataUtils.GetVEKTotalPower(this);

        /// <summary>
        /// Adds the rarity's part to the current level row's part, for example 300 + 45 = 345,
        /// whatever the stack's amount.
        /// </summary>
        public int sellGainCrenn => (int)(masterVEKRarity.SellGainCrenn + masterCurrentVEKLevel.SellGainCrenn);

        public bool isFavorite => server.is_favorite != 0;

        public bool isEquipped => GetOwner() != null;

        /// <summary>
        /// Also decides canSell, so a change to this rule changes which weapons can be sold.
        /// </summary>
        public bool isConsumable => !isFavorite && !isEquipped;

        public bool canSell => isConsumable;

        /// <summary>The owned character that holds this weapon in a slot, or null.</summary>
        public Character GetOwner() => GameDataUtils.GetOwnerByVEKId(server.id);

        /// <summary>
        /// With a maximum of 30, level 29 looks up row 30, while level 30 or above gives null
        /// without a lookup.
        /// </summary>
        private static MasterVEKLevelRow NextLevel(
            MasterVEKLevel levels,
            MasterVEKRow row,
            MasterVEKRarityRow rarity,
            int level
        ) => level < rarity.MaxVekLevel ? levels.Find(row.MasterVekLevelId, (uint)(level + 1)) : null;

        private static VEK Missing(string format, params object[] args)
        {
            Log.Error(Format(format, args));
            return null;
        }
    }
}
