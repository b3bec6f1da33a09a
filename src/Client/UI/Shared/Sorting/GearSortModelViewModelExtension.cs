using Nemor.ViewModel;
using Priority = Nemor.ViewModel.GearSortModel.Priority;

/// <summary>Turns a gear sort model into a comparison that reads the model on every call; gear has no filter.</summary>
public static class GearSortModelViewModelExtension
{
    /// <summary>By the model's key, ascending (a − b); equal keys go to <see cref="SubSort"/>; unknown keys give 0.</summary>
    public static int Compare(this GearSortModel model, GameData.Gear a, GameData.Gear b)
    {
        if (Key(model.priority, a) is not { } left || Key(model.priority, b) is not { } right)
            return 0;
        return left != right ? left - right : SubSort(a, b);
    }

    /// <summary>The fixed tie-break: level and rarity upward, then master id and time downward.</summary>
    public static int SubSort(GameData.Gear a, GameData.Gear b)
    {
        int[] differences =
        [
            a.server.level - b.server.level,
            (int)a.masterGearRarity.Rarity - (int)b.masterGearRarity.Rarity,
            (int)b.server.master_gear_id - (int)a.server.master_gear_id,
            b.server.got_time - a.server.got_time,
        ];
        return differences.FirstOrDefault(difference => difference != 0);
    }

    /// <summary>The comparison in the model's order; descending reverses the tie-break too.</summary>
    public static Comparison<GameData.Gear> CreateSort(this GearSortModel model) =>
        (a, b) =>
        {
            var result = model.Compare(a, b);
            return model.order == GearSortModel.Order.Descending ? -result : result;
        };

    private static int? Key(Priority priority, GameData.Gear gear) =>
        priority switch
        {
            Priority.EncountTime => gear.server.got_time,
            Priority.Level => gear.server.level,
            Priority.Rarity => (int)gear.masterGearRarity.Rarity,
            Priority.PersonalSkill => gear.server.additional_skill_level,
            Priority.Hp => gear.HP,
            Priority.Mp => gear.MP,
            Priority.Lck => gear.LCK,
            Priority.Atp => gear.ATP,
            Priority.Sor => gear.SOR,
            Priority.Dfp => gear.DFP,
            Priority.Mgr => gear.MGR,
            Priority.Vit => gear.VIT,
            _ => null,
        };
}
