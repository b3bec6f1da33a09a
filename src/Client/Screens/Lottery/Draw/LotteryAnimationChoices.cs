using System.Collections.Generic;
using CutIn = Nemor.ViewModel.LotteryMovieVek.CutInType;
using GearCutIn = Nemor.ViewModel.LotteryMovieGear.CutInType;
using GearSpark = Nemor.ViewModel.LotteryMovieGear.SparkEffectType;
using RewardCutIn = Nemor.ViewModel.LotteryMovieReward.CutInType;
using RewardSpark = Nemor.ViewModel.LotteryMovieReward.SparkEffectType;
using Spark = Nemor.ViewModel.LotteryMovieVek.SparkEffectType;
using Weighted = Nemor.LotteryAnimationState;

namespace Nemor.ViewModel
{
    /// <summary>The weapon and character movie's intro variants; a higher value is a more dramatic one.</summary>
    public partial class LotteryMovieVek
    {
        public enum CutInType
        {
            Normal = 0,
            Special1 = 1,
            Special2 = 2,
        }

        public enum SparkEffectType
        {
            Normal = 0,
            Special1 = 1,
            Special2 = 2,
        }
    }

    /// <summary>The gear movie's intro variants.</summary>
    public partial class LotteryMovieGear
    {
        public enum CutInType
        {
            Normal = 0,
            Special1 = 1,
            Special2 = 2,
        }

        public enum SparkEffectType
        {
            Normal = 0,
            Special1 = 1,
            Special2 = 2,
        }
    }

    /// <summary>The reward movie's intro variants.</summary>
    public partial class LotteryMovieReward
    {
        public enum CutInType
        {
            Normal = 0,
            Special1 = 1,
            Special2 = 2,
        }

        public enum SparkEffectType
        {
            Normal = 0,
            Special1 = 1,
            Special2 = 2,
        }
    }
}

namespace Nemor
{
    /// <summary>
    /// How the weapon and character movie stages a draw: the intro's cut-in and spark by the best rarity drawn (or
    /// the ensured rarity), and whether a rare item first shows at rarity 3 and is then promoted. Presentation only:
    /// the server has decided what came out.
    /// </summary>
    public partial class LotteryAnimationVEKState
    {
        // The single-precision value of 100/3, so three equal shares sum to the total.
        private const float Third = 33.333332f;
        private const float Half = 50f;

        /// <summary>The best animation rarity among the drawn rows the table knows, 0 when it knows none.</summary>
        public static uint GetMaxRarity(MasterLotteryItem table, IEnumerable<LotteryItemStruct> items)
        {
            uint max = 0;
            foreach (var item in items)
                if (table.Find(item.master_lottery_item_group_id, item.master_lottery_item_id) is { } row)
                    max = System.Math.Max(max, row.AnimationRarity);
            return max;
        }

        public static CutIn GetVEKCutInType(bool isEnsured, int ensuredRarity, uint maxRarity)
        {
            if (isEnsured)
                return Ensured<CutIn>(ensuredRarity);
            return CutInFor<CutIn>(maxRarity);
        }

        // The three movies' intro variants share their values (0 plain, 1 middle, 2 grandest); each movie draws over
        // its own enumeration with the same weights, in the same order.
        internal static TCutIn CutInFor<TCutIn>(uint maxRarity)
            where TCutIn : struct, System.Enum
        {
            TCutIn normal = Of<TCutIn>(0),
                special1 = Of<TCutIn>(1),
                special2 = Of<TCutIn>(2);
            return maxRarity switch
            {
                <= 3 => normal,
                4 => Draw(normal, (Half, special1), (Half, normal)),
                _ => Draw(normal, (Third, special2), (Third, special1), (Third, normal)),
            };
        }

        private static T Of<T>(int value)
            where T : struct, System.Enum => (T)(object)value;

        public static Spark GetVEKSparkEffectType(bool isEnsured, int ensuredRarity, uint maxRarity, CutIn cutInType)
        {
            if (isEnsured)
                return Ensured<Spark>(ensuredRarity);
            return SparkFor<CutIn, Spark>(maxRarity, cutInType);
        }

        public static void SetupVEKPromotion(Spark sparkEffectType, ViewModel.VEK vek, bool isEnsured) =>
            vek.isPromotion = IsPromotion((int)sparkEffectType, vek.rarity, isEnsured);

        public static void SetCharacterPromotion(
            Spark sparkEffectType,
            ViewModel.Character character,
            bool isEnsured
        ) => character.isPromotion = IsPromotion((int)sparkEffectType, character.rarity, isEnsured);

        // An ensured draw is staged by the rarity it ensures, with no draw: 5 or more the grandest, 4 the middle.
        internal static T Ensured<T>(int ensuredRarity)
            where T : struct, System.Enum =>
            (T)
                (object)(
                    ensuredRarity >= 5 ? 2
                    : ensuredRarity == 4 ? 1
                    : 0
                );

        // The spark never ranks below the cut-in: at rarity 4 it is never the grandest, at 5 a grand cut-in keeps it.
        internal static TSpark SparkFor<TCutIn, TSpark>(uint maxRarity, TCutIn cutIn)
            where TCutIn : struct, System.Enum
            where TSpark : struct, System.Enum
        {
            var cut = System.Convert.ToInt32(cutIn, System.Globalization.CultureInfo.InvariantCulture);
            TSpark normal = Of<TSpark>(0),
                special1 = Of<TSpark>(1),
                special2 = Of<TSpark>(2);
            return maxRarity switch
            {
                <= 3 => normal,
                4 => cut switch
                {
                    1 => special1,
                    0 => Draw(normal, (Half, special1), (Half, normal)),
                    _ => normal,
                },
                _ => cut switch
                {
                    1 => Draw(special1, (Half, special2), (Half, special1)),
                    2 => special2,
                    0 => Draw(normal, (Third, special2), (Third, special1), (Third, normal)),
                    _ => normal,
                },
            };
        }

        // A rarity-5 item is promoted under the plain spark, half the time under the middle one, never under the
        // grandest; a rarity-4 item only under the middle spark, four times in a hundred.
        internal static bool IsPromotion(int spark, int rarity, bool isEnsured)
        {
            if (isEnsured)
                return false;
            if (rarity >= 5)
                return spark switch
                {
                    0 => true,
                    1 => Draw(0, (Half, 0), (Half, 1)) != 0,
                    _ => false,
                };
            return rarity == 4 && spark == 1 && Draw(0, (96f, 0), (4f, 1)) != 0;
        }

        internal static T Draw<T>(T defaultValue, params (float cost, T value)[] weights)
        {
            var random = new Weighted.WeightedRandom<T>();
            random.SetDefaultValue(defaultValue);
            foreach (var (cost, value) in weights)
                random.AddWeight(cost, value);
            return random.GetNextValue();
        }
    }

    /// <summary>How the gear movie stages a draw: like the weapons' by the best rarity, with no ensured step.</summary>
    public partial class LotteryAnimationGearState
    {
        public static uint GetMaxRarity(MasterLotteryItem table, IEnumerable<LotteryItemStruct> items) =>
            LotteryAnimationVEKState.GetMaxRarity(table, items);

        // The ensured flag is passed and not read: an ensured gear draw is staged by its rarity like any other.
        public static GearCutIn GetGearCutIntype(bool isEnsured, uint maxRarity) =>
            LotteryAnimationVEKState.CutInFor<GearCutIn>(maxRarity);

        public static GearSpark GetGearSparkEffectType(uint maxRarity, GearCutIn cutInType) =>
            LotteryAnimationVEKState.SparkFor<GearCutIn, GearSpark>(maxRarity, cutInType);

        public static void SetupGearPromotion(GearSpark sparkEffectType, ViewModel.Gear gear, bool isEnsured) =>
            gear.isPromotion = LotteryAnimationVEKState.IsPromotion((int)sparkEffectType, gear.rarity, isEnsured);
    }

    /// <summary>How the reward movie stages a draw: by the best rarity; nothing is promoted.</summary>
    public partial class LotteryAnimationRewardMainState
    {
        public static uint GetMaxRarity(MasterLotteryItem table, IEnumerable<LotteryItemStruct> items) =>
            LotteryAnimationVEKState.GetMaxRarity(table, items);

        public static RewardCutIn GetRewardCutIntype(uint maxRarity) =>
            LotteryAnimationVEKState.CutInFor<RewardCutIn>(maxRarity);

        public static RewardSpark GetRewardSparkEffectType(uint maxRarity, RewardCutIn cutInType) =>
            LotteryAnimationVEKState.SparkFor<RewardCutIn, RewardSpark>(maxRarity, cutInType);
    }
}
