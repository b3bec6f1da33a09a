using System.Linq;
using Engine;
using Nemor.ViewModel;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Nemor;

/// <summary>
/// The training top's lists, built from the store at once: which owned records each sub-menu shows, and which of them
/// it can work on (the others are shown greyed and take no tap).
/// </summary>
public static class TrainingTopLists
{
    public const string PersonalSkillNotLoaded = "MasterPersonalSkillが読み込まれていません";

    public static Character[] Characters(CharacterSortModel sortModel) =>
        [
            .. GameDataUtils
                .GetDisplayedCharacters(sortModel, null)
                .Select(record =>
                {
                    var model = new Character();
                    model.InitializeWithoutEquip(record, true, false, false, false, false);
                    return model;
                }),
        ];

    /// <summary>Every owned gear in the sort's order; only normal gear that can still grow is usable, and only to enhance.</summary>
    public static Gear[] Gears(GearSortModel sortModel, SubMenuType subMenu)
    {
        var skills = PersonalSkillExtension.GetLoader().asset;
        return
        [
            .. GameDataUtils
                .GetDisplayedGears(_ => true, sortModel.CreateSort())
                .Select(record =>
                {
                    var model = new Gear();
                    model.Initialize(record.server.id);
                    model.UpdateEquipped();
                    model.isLocked = record.server.is_favorite != 0;
                    model.isUseEnabled = IsGearUsable(record, subMenu, skills);
                    return model;
                }),
        ];
    }

    public static bool IsGearUsable(GameData.Gear gear, SubMenuType subMenu, MasterPersonalSkill skills)
    {
        if (gear.masterGear.Category != GearCategory.normal || subMenu != SubMenuType.Reinforce)
            return false;
        if (gear.server.level < gear.masterGearRarity.MaxGearLevel)
            return true;
        if (skills == null)
            Log.Warning(PersonalSkillNotLoaded);
        var skillMax = skills?.GetLevelMax(gear.masterGear.MasterPersonalSkillId) ?? 0;
        return gear.server.additional_skill_level + 1 < skillMax;
    }

    /// <summary>
    /// The weapons the sub-menu shows: every normal weapon that passes the filter, and the material weapons of the
    /// sub-menu's own kind (reinforce or evolve); materials show their count and are never tapped.
    /// </summary>
    public static VEK[] Veks(VEKSortModel sortModel, SubMenuType subMenu) =>
        [
            // The weapon filter's own rules test range, attack type and attribute, not the weapon type, here as in
            // every other weapon list.
            .. GameDataUtils
                .GetDisplayedVEKs(vek => Shows(vek, subMenu) && sortModel.isMatch(vek), sortModel.CreateSort())
                .Select(record =>
                {
                    var normal = record.masterVEK.Category == VEKCategory.NORMAL;
                    var model = new VEK();
                    model.Initialize(record.server.id);
                    model.UpdateEquipped();
                    model.vekNumType = normal ? VEK.VekNumType.Lv : VEK.VekNumType.Get;
                    model.isLocked = record.server.is_favorite != 0;
                    model.isUseEnabled = normal && IsVEKUsable(record, subMenu);
                    return model;
                }),
        ];

    private static bool Shows(GameData.VEK vek, SubMenuType subMenu) =>
        vek.masterVEK.Category switch
        {
            VEKCategory.NORMAL => true,
            VEKCategory.REINFORCE => subMenu == SubMenuType.Reinforce,
            VEKCategory.EVOLUTION => subMenu == SubMenuType.Evolution,
            _ => false,
        };

    private static bool IsVEKUsable(GameData.VEK vek, SubMenuType subMenu) =>
        subMenu == SubMenuType.Evolution
            ? GameDataUtils.CanVEKEvolve(vek)
            : vek.server.level < vek.masterVEKRarity.MaxVekLevel;
}
