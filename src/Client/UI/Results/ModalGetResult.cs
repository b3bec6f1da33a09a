/*
 * Turns gift results or mission reward rows into the rewards array that the modal shows. Both
 * update methods load the master tables, reduce their input to type, value and amount entries, and
 * hand these to Collect, which adds up gems and Crenn and looks up a name for the rest.
 * GetRewardName chooses the table by reward type and can also be called directly with tables the
 * caller already holds. The updates replace only the rewards; the text, the limit flag and the
 * callbacks have to be set separately.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Google.FlatBuffers;

namespace Nemor.ViewModel;

/// <summary>
/// What the player has just received, as name and amount rows: gems first, then Crenn, then the other rewards in
/// the order they came.
/// </summary>
public class ModalGetResult : ViewModel
{
    public const string TableMissingFormat = "{0} not exist.";
    /// <summary>
    /// Gift results with any other server status are left out of the rows and of the gem and Crenn
    /// totals.
    /// </summary>
    private const int ReceivedStatus = 1;

    public class Reward
    {
        public string name = "";
        public int amount;
    }

    /// <summary>
    /// Starts as an empty array rather than null, so a view that reads its length before any update
    /// simply builds no rows.
    /// </summary>
    public Reward[] rewards = [];
    public string rewardText = "";
    public bool isLimit;
    public Action actReturn;
    public Action actOk;

    /// <summary>
    /// Bundles the tables of one update so that Collect and Name can pass them on as a single
    /// argument.
    /// </summary>
    private sealed record Tables(
        MasterReward reward,
        MasterVEK vek,
        MasterGear gear,
        MasterItem item,
        MasterTitle title,
        MasterEmblem emblem,
        MasterCharacter character,
        MasterCharacterVariation variation
    );

    public void UpdateByGiftResults(List<GameData.GiftResult> giftResults)
    {
        // Loading comes first: if a table is missing, GetTable throws here and the previous
        // rewards stay in place.
        var tables = LoadTables();
        var entries = new List<(RewardType type, uint value, int amount)>();
        foreach (var result in giftResults)
            if (result.server.status == ReceivedStatus)
                entries.Add(((RewardType)result.server.type, result.server.value, result.server.amount));
        rewards = Collect(tables, entries);
    }

    /// <summary>
    /// Unlike the gift path there is no status to test, so each row becomes an entry.
    /// </summary>
    public void UpdateByMasterMissionRewards(List<MasterMissionRewardRow> masterMissionRewardRows)
    {
        var tables = LoadTables();
        var entries = new List<(RewardType type, uint value, int amount)>();
        foreach (var row in masterMissionRewardRows)
            entries.Add((row.Type, row.Value, (int)row.Amount));
        rewards = Collect(tables, entries);
    }

    /// <summary>
    /// The id is used only by the types that have a table of their own. Gems, Crenn, tips and the
    /// point types are found in the reward table by type alone, so their id is ignored.
    /// </summary>
    public static string GetRewardName(
        MasterReward masterReward,
        MasterVEK masterVEK,
        MasterGear masterGear,
        MasterItem masterItem,
        MasterTitle masterTitle,
        MasterEmblem masterEmblem,
        MasterCharacter masterCharacter,
        MasterCharacterVariation masterCharacterVariation,
        RewardType rewardType,
        uint id
    ) =>
        rewardType switch
        {
            RewardType.GEM or RewardType.CRENN or RewardType.TIP or RewardType.RANK_POINT or RewardType.EVENT_POINT =>
                GetNameByRewardType(masterReward, rewardType),
            RewardType.ITEM => GetNameByMasterItem(masterItem, id),
            RewardType.VEK => GetNameByMasterVEK(masterVEK, id),
            RewardType.GEAR => GetNameByMasterGear(masterGear, id),
            RewardType.CHARACTER => GetNameByMasterCharacter(masterCharacter, id),
            RewardType.TITLE => GetNameByMasterTitle(masterTitle, id),
            RewardType.CHARACTER_VARIATION => GetNameByMasterCharacterVariation(masterCharacterVariation, id),
            RewardType.EMBLEM => GetNameByMasterEmblem(masterEmblem, id),
            _ => Unsupported(rewardType),
        };

    /// <summary>
    /// Matches on the type instead of an id; like the other lookups it gives an empty string, not
    /// null, when no row matches.
    /// </summary>
    public static string GetNameByRewardType(MasterReward table, RewardType rewardType) =>
        table.Find(row => row.Type == rewardType)?.Name ?? "";

    public static string GetNameByMasterItem(MasterItem table, uint id) => table.Find(row => row.Id == id)?.Name ?? "";

    public static string GetNameByMasterVEK(MasterVEK table, uint id) => table.Find(row => row.Id == id)?.Name ?? "";

    public static string GetNameByMasterGear(MasterGear table, uint id) => table.Find(row => row.Id == id)?.Name ?? "";

    /// <summary>
    /// Characters have no single name column here: the full name is put together from the short and
    /// second names of the row.
    /// </summary>
    public static string GetNameByMasterCharacter(MasterCharacter table, uint id) =>
        table.Find(row => row.Id == id) is { } row
            ? CharacterViewModelExtension.GetCharacterFullName(row.ShortName, row.SecondName)
            : "";

    public static string GetNameByMasterTitle(MasterTitle table, uint id) =>
        table.Find(row => row.Id == id)?.Name ?? "";

    public static string GetNameByMasterCharacterVariation(MasterCharacterVariation table, uint id) =>
        table.Find(row => row.Id == id)?.Name ?? "";

    public static string GetNameByMasterEmblem(MasterEmblem table, uint id) =>
        table.Find(row => row.Id == id)?.Name ?? "";

    /// <summary>The loaded table T; one that is not loaded is an error of the calling flow.</summary>
    public static T GetTable<T>(Func<ByteBuffer, T> converter)
        where T : class =>
        TableExtension.GetLoader(converter).asset
        ?? throw new InvalidOperationException(
            string.Format(CultureInfo.InvariantCulture, TableMissingFormat, typeof(T).Name)
        );

    // The table readers are made once for the life of the process.
    private static readonly Func<ByteBuffer, MasterReward> RewardReader = MasterReward.GetRootAsMasterReward;
    private static readonly Func<ByteBuffer, MasterVEK> VekReader = MasterVEK.GetRootAsMasterVEK;
    private static readonly Func<ByteBuffer, MasterGear> GearReader = MasterGear.GetRootAsMasterGear;
    private static readonly Func<ByteBuffer, MasterItem> ItemReader = MasterItem.GetRootAsMasterItem;
    private static readonly Func<ByteBuffer, MasterTitle> TitleReader = MasterTitle.GetRootAsMasterTitle;
    private static readonly Func<ByteBuffer, MasterEmblem> EmblemReader = MasterEmblem.GetRootAsMasterEmblem;
    private static readonly Func<ByteBuffer, MasterCharacter> CharacterReader =
        MasterCharacter.GetRootAsMasterCharacter;
    private static readonly Func<ByteBuffer, MasterCharacterVariation> VariationReader =
        MasterCharacterVariation.GetRootAsMasterCharacterVariation;

    /// <summary>
    /// All the tables are required, even when the entries at hand would need just one of them; the
    /// first that is not loaded ends the update with an exception.
    /// </summary>
    private static Tables LoadTables() =>
        new(
            GetTable(RewardReader),
            GetTable(VekReader),
            GetTable(GearReader),
            GetTable(ItemReader),
            GetTable(TitleReader),
            GetTable(EmblemReader),
            GetTable(CharacterReader),
            GetTable(VariationReader)
        );

    /// <summary>
    /// Merges currencies and keeps other rewards as separate rows, even when two are alike. For
    /// example, Crenn 100, an item 1, gems 5 and Crenn 50 give three rows: gems 5, Crenn 150, item
    /// 1.
    /// </summary>
    private static Reward[] Collect(Tables tables, List<(RewardType type, uint value, int amount)> entries)
    {
        var gems = 0;
        var crenn = 0;
        var list = new List<Reward>();
        foreach (var (type, value, amount) in entries)
        {
            if (type == RewardType.CRENN)
                crenn += amount;
            else if (type == RewardType.GEM)
                gems += amount;
            else
                list.Add(new Reward { name = Name(tables, type, value), amount = amount });
        }
        // Crenn goes in at the front before gems do, so the later gem insert pushes it to second
        // place; swapping the two steps would swap the rows. A total of zero adds no row.
        if (crenn > 0)
            list.Insert(0, new Reward { name = GetNameByRewardType(tables.reward, RewardType.CRENN), amount = crenn });
        if (gems > 0)
            list.Insert(0, new Reward { name = GetNameByRewardType(tables.reward, RewardType.GEM), amount = gems });
        return [.. list];
    }

    private static string Name(Tables t, RewardType type, uint id) =>
        GetRewardName(t.reward, t.vek, t.gear, t.item, t.title, t.emblem, t.character, t.variation, type, id);

    /// <summary>
    /// The warning does not drop the reward: Collect still adds its row, with an empty name and the
    /// amount.
    /// </summary>
    private static string Unsupported(RewardType rewardType)
    {
        Log.Warning("unsupported gift reward type :" + rewardType);
        return "";
    }
}
