using Nemor;
using Nemor.ViewModel;

/// <summary>
/// The one calculation of displayed stats: base stats at the level, plus weapons and gear with the gear's buffs,
/// then the level bonus. Every conversion back to an integer rounds down.
/// </summary>
public static partial class StatusViewModelExtension
{
    private const float RateUnit = 10000f;

    public static void Update(this Status status, GameData.Character character) =>
        status.Update(character, character.GetVEKStructs(), character.GetGearStructs());

    /// <summary>The character's stats as if it wore the given weapons and gear instead of its own.</summary>
    public static void Update(
        this Status status,
        GameData.Character character,
        List<VEKStruct> vekStructs,
        List<GearStruct> gearStructs
    ) =>
        status.CalcStatus(
            vekStructs,
            gearStructs,
            character.prevMasterCharacterParameter,
            character.nextMasterCharacterParameter,
            character.server.level,
            character.server.plus
        );

    /// <summary>Base stats plus equipment, without the level bonus.</summary>
    public static void UpdateWithoutCharacterStatus(this Status status, GameData.Character character)
    {
        status.InitStatus(
            character.prevMasterCharacterParameter,
            character.nextMasterCharacterParameter,
            character.server.level
        );
        status.CalcVekGearStatus(character.GetVEKStructs(), character.GetGearStructs());
    }

    public static void CalcStatus(
        this Status status,
        List<VEKStruct> vekStructs,
        List<GearStruct> gearStructs,
        MasterCharacterParameterRow prevRow,
        MasterCharacterParameterRow nextRow,
        int level,
        int plus
    )
    {
        status.InitStatus(prevRow, nextRow, level);
        status.CalcVekGearStatus(vekStructs, gearStructs);
        status.CalcLevelStatus(prevRow, nextRow, level, plus);
    }

    /// <summary>Base stats at the level; VIT starts at 0, since characters have no vitality of their own.</summary>
    public static void InitStatus(
        this Status status,
        MasterCharacterParameterRow prevRow,
        MasterCharacterParameterRow nextRow,
        int level
    )
    {
        status.SetBaseStatus(prevRow, nextRow, level);
        status.VIT = 0;
    }

    /// <summary>Raises each stat but VIT by its level-bonus rate (1/10000 units) at the level and plus rank.</summary>
    public static void CalcLevelStatus(
        this Status status,
        MasterCharacterParameterRow prevRow,
        MasterCharacterParameterRow nextRow,
        int level,
        int plus
    )
    {
        status.HP = WithRate(status.HP, CharacterParameterRowExtension.HP(prevRow, nextRow, level, plus));
        status.MP = WithRate(status.MP, CharacterParameterRowExtension.MP(prevRow, nextRow, level, plus));
        status.ATP = WithRate(status.ATP, CharacterParameterRowExtension.ATP(prevRow, nextRow, level, plus));
        status.DFP = WithRate(status.DFP, CharacterParameterRowExtension.DFP(prevRow, nextRow, level, plus));
        status.SOR = WithRate(status.SOR, CharacterParameterRowExtension.SOR(prevRow, nextRow, level, plus));
        status.MGR = WithRate(status.MGR, CharacterParameterRowExtension.MGR(prevRow, nextRow, level, plus));
        status.LCK = WithRate(status.LCK, CharacterParameterRowExtension.LCK(prevRow, nextRow, level, plus));
    }

    /// <summary>Writes the seven base stats at the level and leaves VIT as it was.</summary>
    public static void SetBaseStatus(
        this Status status,
        MasterCharacterParameterRow prevRow,
        MasterCharacterParameterRow nextRow,
        int level
    )
    {
        status.HP = CharacterParameterRowExtension.HPBase(prevRow, nextRow, level);
        status.MP = CharacterParameterRowExtension.MPBase(prevRow, nextRow, level);
        status.ATP = CharacterParameterRowExtension.ATPBase(prevRow, nextRow, level);
        status.DFP = CharacterParameterRowExtension.DFPBase(prevRow, nextRow, level);
        status.LCK = CharacterParameterRowExtension.LCKBase(prevRow, nextRow, level);
        status.MGR = CharacterParameterRowExtension.MGRBase(prevRow, nextRow, level);
        status.SOR = CharacterParameterRowExtension.SORBase(prevRow, nextRow, level);
    }

    public static void Set(this Status status, Status source)
    {
        status.HP = source.HP;
        status.MP = source.MP;
        status.ATP = source.ATP;
        status.DFP = source.DFP;
        status.SOR = source.SOR;
        status.MGR = source.MGR;
        status.VIT = source.VIT;
        status.LCK = source.LCK;
    }

    public static Status Clone(this Status status)
    {
        if (status == null)
            return null;
        var copy = new Status();
        copy.Set(status);
        return copy;
    }

    private static int WithRate(int stat, int rate)
    {
        float factor = rate / RateUnit;
        float bonus = factor * stat;
        return stat + (int)MathF.Floor(bonus);
    }
}
