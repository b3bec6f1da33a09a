using Nemor;
using Nemor.ViewModel;
using Priority = Nemor.ViewModel.VEKSortModel.Priority;
using ViewModelBase = Nemor.ViewModel.ViewModel;

/// <summary>Turns a weapon sort model into a comparison and a filter that read the model on every call.</summary>
public static class VEKSortModelViewModelExtension
{
    /// <summary>By the model's key, ascending (a − b); equal keys go to <see cref="SubSort"/>; unknown keys give 0.</summary>
    public static int Compare(this VEKSortModel model, GameData.VEK a, GameData.VEK b)
    {
        if (Key(model.priority, a) is not { } left || Key(model.priority, b) is not { } right)
            return 0;
        return left != right ? left - right : SubSort(a, b);
    }

    /// <summary>The fixed tie-break: level and rarity upward, then attribute, type, id and time downward.</summary>
    public static int SubSort(GameData.VEK a, GameData.VEK b)
    {
        int[] differences =
        [
            a.server.level - b.server.level,
            (int)a.masterVEKRarity.Rarity - (int)b.masterVEKRarity.Rarity,
            (int)b.masterVEK.Attributes - (int)a.masterVEK.Attributes,
            (int)b.masterVEK.Type - (int)a.masterVEK.Type,
            (int)b.server.master_vek_id - (int)a.server.master_vek_id,
            b.server.got_time - a.server.got_time,
        ];
        return differences.FirstOrDefault(difference => difference != 0);
    }

    /// <summary>Whether the weapon's range, attack type and attribute are all switched on.</summary>
    public static bool isMatch(this VEKSortModel model, GameData.VEK vek)
    {
        var row = vek.masterVEK;
        var range = row.SkillAttackRange switch
        {
            AttackRange.SHORT => VEK.Range.SHORT,
            AttackRange.LONG => VEK.Range.LONG,
            _ => VEK.Range.INVALID,
        };
        return IsOn(model.ranges, range)
            && IsOn(model.attackTypes, GameFlowUtils.GetViewAttackType(row.AttackCategory))
            && IsOn(model.attributeTypes, GameFlowUtils.GetViewAttribute(row.Attributes));
    }

    /// <summary>The comparison in the model's order; descending reverses the tie-break too.</summary>
    public static Comparison<GameData.VEK> CreateSort(this VEKSortModel model) =>
        (a, b) =>
        {
            var result = model.Compare(a, b);
            return model.order == VEKSortModel.Order.Descending ? -result : result;
        };

    public static Predicate<GameData.VEK> CreateFilter(this VEKSortModel model) => vek => model.isMatch(vek);

    private static int? Key(Priority priority, GameData.VEK vek) =>
        priority switch
        {
            Priority.EncountTime => vek.server.got_time,
            Priority.Level => vek.server.level,
            Priority.Rarity => (int)vek.masterVEKRarity.Rarity,
            Priority.Attribute => (int)vek.masterVEK.Attributes,
            Priority.Hp => vek.HP,
            Priority.Mp => vek.MP,
            Priority.Lck => vek.LCK,
            Priority.Atp => vek.ATP,
            Priority.Sor => vek.SOR,
            Priority.Dfp => vek.DFP,
            Priority.Mgr => vek.MGR,
            Priority.Vit => vek.VIT,
            _ => null,
        };

    internal static bool IsOn<T>(OrderedDictionary<T, bool> flags, T key)
        where T : notnull => flags.TryGetValue(key, out var on) && on;
}
