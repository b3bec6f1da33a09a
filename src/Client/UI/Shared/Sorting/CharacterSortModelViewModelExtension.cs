using Nemor;
using Nemor.ViewModel;
using Priority = Nemor.ViewModel.CharacterSortModel.Priority;
using ViewModelBase = Nemor.ViewModel.ViewModel;

/// <summary>Turns a character sort model into a comparison and a filter that read the model on every call.</summary>
public static class CharacterSortModelViewModelExtension
{
    private static readonly (VEKType master, ViewModelBase.VekType view)[] VekTypeFlags =
    [
        (VEKType.KI, ViewModelBase.VekType.MACHINE),
        (VEKType.MA, ViewModelBase.VekType.MAGIC),
        (VEKType.GI, ViewModelBase.VekType.TECHNIQUE),
        (VEKType.SIN, ViewModelBase.VekType.SPIRIT),
        (VEKType.TAI, ViewModelBase.VekType.BODY),
    ];

    /// <summary>By the model's key, a − b; 0 on a tie and for keys without a value (VIT among them).</summary>
    public static int CompareCharacter(this CharacterSortModel model, GameData.Character a, GameData.Character b) =>
        Key(model.priority, a) is { } left && Key(model.priority, b) is { } right ? left - right : 0;

    /// <summary>The fixed tie-break: group, rarity and level (highest first), class, attack, time, master id.</summary>
    public static int SubSort(GameData.Character a, GameData.Character b)
    {
        var rowA = a.masterCharacter;
        var rowB = b.masterCharacter;
        int[] differences =
        [
            (int)rowA.MasterCharacterGroupId - (int)rowB.MasterCharacterGroupId,
            (int)b.rarity - (int)a.rarity,
            b.server.level - a.server.level,
            (int)rowA.CharacterClass - (int)rowB.CharacterClass,
            (int)rowA.AttackCategory - (int)rowB.AttackCategory,
            a.server.got_time - b.server.got_time,
            (int)a.server.master_character_id - (int)b.server.master_character_id,
        ];
        return differences.FirstOrDefault(difference => difference != 0);
    }

    /// <summary>The comparison in the model's order; ties go to the tie-break, which the order does not reverse.</summary>
    public static Comparison<GameData.Character> CreateSort(this CharacterSortModel model) =>
        (a, b) =>
        {
            var result = model.CompareCharacter(a, b);
            if (model.order == CharacterSortModel.Order.Descending)
                result = -result;
            return result != 0 ? result : SubSort(a, b);
        };

    /// <summary>A character passes when its gender, one of its weapon types, its class and its attack are on.</summary>
    public static Predicate<GameData.Character> CreateFilter(this CharacterSortModel model) =>
        character =>
        {
            var row = character.masterCharacter;
            var gender = row.Gender switch
            {
                Gender.MALE => (Character.Gender?)Character.Gender.MALE,
                Gender.FEMALE => Character.Gender.FEMALE,
                _ => null,
            };
            return gender is { } known
                && VEKSortModelViewModelExtension.IsOn(model.genders, known)
                && VekTypeFlags.Any(pair =>
                    row.CanEquipVEK(pair.master) && VEKSortModelViewModelExtension.IsOn(model.vekTypes, pair.view)
                )
                && IsClassOn(model, row.CharacterClass)
                && VEKSortModelViewModelExtension.IsOn(
                    model.attackTypes,
                    GameFlowUtils.GetViewAttackType(row.AttackCategory)
                );
        };

    private static bool IsClassOn(CharacterSortModel model, CharacterClass characterClass) =>
        characterClass >= CharacterClass.SHIN
        && characterClass <= CharacterClass.GEKI
        && VEKSortModelViewModelExtension.IsOn(model.classTypes, (ViewModelBase.ClassType)(int)characterClass);

    private static int? Key(Priority priority, GameData.Character character) =>
        priority switch
        {
            Priority.EncountTime => character.server.got_time,
            Priority.Level => character.server.level,
            Priority.Rarity => (int)character.rarity,
            Priority.Gender => (int)character.masterCharacter.Gender,
            Priority.TotalPower => GameDataUtils.GetCharacterTotalPower(character),
            Priority.Hp => character.HPBase,
            Priority.Mp => character.MPBase,
            Priority.Lck => character.LCKBase,
            Priority.Atp => character.ATPBase,
            Priority.Sor => character.SORBase,
            Priority.Dfp => character.DFPBase,
            Priority.Mgr => character.MGR,
            _ => null,
        };
}
