/*
 * Turns the player's owned records in `GameData.instance` into the candidate arrays of the
 * material selection. For a weapon or gear target, the records are filtered, sorted with the
 * chosen ones in front and copied into fresh view models, and the selection is then rebuilt so
 * that its indexes point into the new array. The sort methods run the same path again with the
 * model's current selection after the sort settings change. The array and `materialInfoList` must
 * be replaced together, since the selection finds its entries by index.
 */
using System.Collections.Generic;
using System.Linq;
using Nemor;
using Nemor.ViewModel;
using MaterialInfo = Nemor.ViewModel.ModalEnhanceSelect.MaterialInfo;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

/// <summary>
/// The material selection's lists: which owned records a target may consume, chosen ones first and then the sort's
/// order, and the selection rebuilt against the new candidates.
/// </summary>
public static class ModalEnhanceSelectExtension
{
    /// <summary>
    /// Divides the skill level-up ratio down to the number shown on the icon: a ratio of 1200 gives
    /// 12.
    /// </summary>
    private const int PercentUnit = 100;

    /// <summary>
    /// Looks up the id through each entry's index in the current array, not through the entry's own
    /// id, so the answer holds only while the indexes match that array. A missing array or an index
    /// past its end counts as not selected.
    /// </summary>
    public static bool IsSelected(this ModalEnhanceSelect model, uint id) =>
        model.materialInfoList.Any(info =>
            model.iconButtonType == ViewModel.IconButtonType.Gear
                ? model.gears is { } gears && info.index < gears.Length && gears[info.index].id == id
                : model.veks is { } veks && info.index < veks.Length && veks[info.index].id == id
        );

    // A selection holds the list of its own kind only (weapons or gear); the other list is absent.
    public static void SetVEKFavorite(this ModalEnhanceSelect model, uint id, bool favorite)
    {
        // Only the listed view models change here; the next rebuild reads the mark from the
        // record's `is_favorite` again.
        foreach (var vek in model.veks ?? [])
            if (vek.id == id)
                vek.isLocked = favorite;
    }

    // As for weapons: a selection of weapons holds no gear.
    public static void SetGearFavorite(this ModalEnhanceSelect model, uint id, bool favorite)
    {
        foreach (var gear in model.gears ?? [])
            if (gear.id == id)
                gear.isLocked = favorite;
    }

    /// <summary>
    /// A null target leaves the old candidates and selection in place. `selections` is only read:
    /// the model receives a new list.
    /// </summary>
    public static void InitializeVEK(
        this ModalEnhanceSelect model,
        GameData.VEK targetVEK,
        List<MaterialInfo> selections,
        SubMenuType subMenu
    )
    {
        if (targetVEK == null)
            return;
        var chosen = selections.Select(s => s.id).ToHashSet();
        // Any other sub menu accepts every owned weapon, the target included.
        var accept = subMenu switch
        {
            SubMenuType.Reinforce => GetVEKFilterForReinforce(targetVEK, selections, model.vekSortModel),
            SubMenuType.Evolution => GetVEKFilterForEvolution(targetVEK, selections, model.vekSortModel),
            _ => _ => true,
        };
        var records = GameData.instance.veks.Values.Where(v => accept(v)).ToList();
        var sort = model.vekSortModel.CreateSort();
        records.Sort(
            (a, b) =>
            {
                // b is compared with a, so true sorts first: with a chosen and b not, false
                // against true gives -1 and a leads. The player's sort decides only between two
                // chosen or two unchosen records.
                var first = chosen.Contains(b.server.id).CompareTo(chosen.Contains(a.server.id));
                return first != 0 ? first : sort(a, b);
            }
        );
        model.veks =
        [
            .. records.Select(record =>
            {
                var vek = new VEK();
                vek.Initialize(record.server.id);
                vek.UpdateEquipped();
                vek.vekNumType =
                    record.masterVEK.Category == VEKCategory.NORMAL ? VEK.VekNumType.Lv : VEK.VekNumType.Get;
                vek.isLocked = record.server.is_favorite != 0;
                // The bonus mark needs matching attributes and belongs to reinforcing alone;
                // evolution never sets it.
                vek.isAttBonus =
                    subMenu == SubMenuType.Reinforce && record.masterVEK.Attributes == targetVEK.masterVEK.Attributes;
                return vek;
            }),
        ];
        // Must follow the assignment of `model.veks`, because the callback writes each chosen
        // amount into the new array.
        model.materialInfoList = Rebuild(selections, model.veks.Select(v => v.id).ToList(), (i, amount) =>
            model.veks[i].numUse = amount
        );
    }

    /// <summary>
    /// The filter runs again along with the sort, so unchosen weapons may appear or vanish, while
    /// chosen ones still owned stay. An unknown target id changes nothing.
    /// </summary>
    public static void SortVEK(this ModalEnhanceSelect model, uint targetVEKId, SubMenuType subMenu)
    {
        if (!GameData.instance.veks.TryGetValue(targetVEKId, out var target))
            return;
        model.InitializeVEK(target, [.. model.materialInfoList], subMenu);
    }

    /// <summary>
    /// Unlike weapons, chosen gear gets no exemption from the filter: a chosen piece that no longer
    /// qualifies leaves both the list and the selection.
    /// </summary>
    public static void InitializeGear(
        this ModalEnhanceSelect model,
        GameData.Gear targetGear,
        List<MaterialInfo> selections
    )
    {
        if (targetGear == null)
            return;
        var chosen = selections.Select(s => s.id).ToHashSet();
        // At the level cap only gear that can raise the target's personal skill remains a
        // candidate.
        var levelMax = IsGearLevelMax(targetGear);
        var records = GameData
            .instance.gears.Values.Where(g =>
                g.server.id != targetGear.server.id && (!levelMax || CanPersonalSkillLevelUp(targetGear, g))
            )
            .ToList();
        var sortModel = model.gearSortModel;
        records.Sort(
            (a, b) =>
            {
                var first = chosen.Contains(b.server.id).CompareTo(chosen.Contains(a.server.id));
                if (first != 0)
                    return first;
                var order = sortModel.Compare(a, b);
                // The direction is applied after the chosen-first test, so a descending sort does
                // not push chosen gear to the end.
                return sortModel.order == GearSortModel.Order.Descending ? -order : order;
            }
        );
        var hasSkill = targetGear.masterGear.MasterPersonalSkillId != 0;
        model.gears =
        [
            .. records.Select(record =>
            {
                var gear = new Gear();
                gear.Initialize(record.server.id);
                gear.UpdateEquipped();
                gear.isLocked = record.server.is_favorite != 0;
                // The probability appears only when the target has a personal skill, this piece
                // can raise it and its ratio is above zero.
                if (hasSkill && CanPersonalSkillLevelUp(targetGear, record))
                {
                    var ratio = MasterGearSkillLevelUpRatioMaterialExtension.GetSkillLevelUpRatio(record);
                    if (ratio > 0)
                    {
                        gear.useProbability = true;
                        gear.numProbability = ratio / PercentUnit;
                    }
                }
                return gear;
            }),
        ];
        model.materialInfoList = Rebuild(selections, model.gears.Select(g => g.id).ToList(), (i, amount) =>
            model.gears[i].numUse = amount
        );
    }

    public static void SortGear(this ModalEnhanceSelect model, uint targetGearId)
    {
        if (!GameData.instance.gears.TryGetValue(targetGearId, out var target))
            return;
        model.InitializeGear(target, [.. model.materialInfoList]);
    }

    /// <summary>Chosen weapons always; else ordinary or reinforcing weapons other than the target that pass the filter.</summary>
    public static System.Predicate<GameData.VEK> GetVEKFilterForReinforce(
        GameData.VEK targetVEK,
        List<MaterialInfo> selections,
        VEKSortModel sortModel
    ) =>
        vek =>
        {
            // Tested before every other rule, so a changed filter cannot remove a weapon already
            // chosen, which `Rebuild` would then drop from the selection.
            if (selections.Any(s => s.id == vek.server.id))
                return true;
            if (vek.server.id == targetVEK.server.id)
                return false;
            if (vek.masterVEK.Category is not (VEKCategory.NORMAL or VEKCategory.REINFORCE))
                return false;
            return sortModel.isMatch(vek);
        };

    /// <summary>Chosen weapons always; else ordinary or evolving weapons of the target's rarity, and for a specific
    /// evolution only its own materials, that pass the filter.</summary>
    public static System.Predicate<GameData.VEK> GetVEKFilterForEvolution(
        GameData.VEK targetVEK,
        List<MaterialInfo> selections,
        VEKSortModel sortModel
    ) =>
        vek =>
        {
            if (selections.Any(s => s.id == vek.server.id))
                return true;
            if (vek.server.id == targetVEK.server.id)
                return false;
            if (vek.masterVEK.Category is not (VEKCategory.NORMAL or VEKCategory.EVOLUTION))
                return false;
            if (vek.masterVEKRarity.Rarity != targetVEK.masterVEKRarity.Rarity)
                return false;
            // The restriction works both ways. If the table lists material 20 only for weapon 10,
            // a specific target 10 accepts 20 but not an unlisted 21, and another target refuses
            // 20 because it is reserved.
            if (
                (targetVEK.masterVEK.EvolutionType == EvolutionType.SPECIFIC || IsSpecificMaterialVEK(vek.masterVEK.Id))
                && !GetSpecificMaterialMasterVEKIds(targetVEK.masterVEK.Id).Contains(vek.masterVEK.Id)
            )
                return false;
            return sortModel.isMatch(vek);
        };

    /// <summary>
    /// Without a loaded table the list is empty, so a specific target gets no unchosen candidates.
    /// </summary>
    public static List<uint> GetSpecificMaterialMasterVEKIds(uint masterVEKId) =>
        MasterVEKEvolutionMaterialExtension.GetLoader().asset is { } table
            ? [.. table.FindAll(row => row.EvolutionVekId == masterVEKId).Select(row => row.MasterVekId).Distinct()]
            : [];

    /// <summary>
    /// True when any weapon's evolution lists this material; without a loaded table nothing counts
    /// as reserved.
    /// </summary>
    public static bool IsSpecificMaterialVEK(uint masterVEKId) =>
        MasterVEKEvolutionMaterialExtension.GetLoader().asset is { } table
        && table.FindAll(row => row.MasterVekId == masterVEKId).Count > 0;

    public static bool CanPersonalSkillLevelUp(GameData.Gear targetGear, GameData.Gear materialGear) =>
        MasterGearExtension.CanPersonalSkillLevelUp(targetGear.masterGear, materialGear.masterGear);

    public static bool IsGearLevelMax(GameData.Gear gear) => gear.server.level >= gear.masterGearRarity.MaxGearLevel;

    // The selection again, in its order, against the new candidates: a chosen record no longer listed is dropped.
    private static List<MaterialInfo> Rebuild(
        List<MaterialInfo> selections,
        List<uint> ids,
        System.Action<int, int> setUse
    )
    {
        var rebuilt = new List<MaterialInfo>();
        foreach (var selection in selections)
        {
            // Selection ids 7, 3 against candidates 3, 7, 9 give indexes 1, 0: the order of
            // choosing stays and only the positions change.
            var index = ids.IndexOf(selection.id);
            if (index < 0)
                continue;
            setUse(index, selection.amount);
            // A new entry leaves the caller's list with its old indexes untouched.
            rebuilt.Add(
                new MaterialInfo
                {
                    id = selection.id,
                    index = index,
                    amount = selection.amount,
                }
            );
        }
        return rebuilt;
    }
}
