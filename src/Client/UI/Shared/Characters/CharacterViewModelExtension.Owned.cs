/*
 * Builds character models from characters the player owns, in three kinds: with equipment, with
 * equipment but no level bonus, and in rate mode. Methods that take an id look the character up in
 * the store and mark the model invalid when it is not there. OwnedFill gathers the stored values;
 * FillOwned adds base stats and skill for the first two kinds, while the rate builders pass the
 * fill to FillRates. InitializeAtMaxLevel and InitializeWithAddtionalExpSpecified are previews:
 * they replace the level and the values tied to it, and pick parameter rows for the new level.
 */
using Nemor;
using Character = Nemor.ViewModel.Character;
using Status = Nemor.ViewModel.Status;
using ViewModelBase = Nemor.ViewModel.ViewModel;

public static partial class CharacterViewModelExtension
{
    /// <summary>An owned character with its equipment; an id the store does not hold only sets the id to 0.</summary>
    public static void Initialize(
        this Character model,
        uint id,
        bool isUseEnabled = true,
        bool isEquipped = false,
        bool isSelected = false,
        bool isNew = false
    )
    {
        if (OwnedOrInvalid(model, id) is { } character)
            model.Initialize(character, isUseEnabled, isEquipped, isSelected, isNew);
    }

    /// <summary>A character with its own equipment, in displayed stats.</summary>
    public static void Initialize(
        this Character model,
        GameData.Character character,
        bool isUseEnabled = true,
        bool isEquipped = false,
        bool isSelected = false,
        bool isNew = false
    ) =>
        model.Initialize(
            character,
            character.GetVEKStructs(),
            character.GetGearStructs(),
            isUseEnabled,
            isEquipped,
            isSelected,
            isNew
        );

    /// <summary>A character as it would be with the given weapons and gear (previews of an equipment change).</summary>
    public static void Initialize(
        this Character model,
        GameData.Character character,
        List<VEKStruct> vekStructs,
        List<GearStruct> gearStructs,
        bool isUseEnabled = true,
        bool isEquipped = false,
        bool isSelected = false,
        bool isNew = false
    )
    {
        // The lists replace the character's own equipment in the shown stats only; level,
        // experience, base stats and skill still come from the stored character.
        var status = new Status();
        status.Update(character, vekStructs, gearStructs);
        FillOwned(model, character, status, new CharacterFlags(isUseEnabled, isEquipped, isSelected, isNew));
    }

    /// <summary>An owned character with its equipment but without the level bonus.</summary>
    public static void InitializeWithoutCharacterStatus(
        this Character model,
        uint id,
        bool isUseEnabled = true,
        bool isEquipped = false,
        bool isSelected = false,
        bool isNew = false
    )
    {
        if (OwnedOrInvalid(model, id) is { } character)
            model.InitializeWithoutCharacterStatus(character, isUseEnabled, isEquipped, isSelected, isNew);
    }

    /// <summary>
    /// Takes a character at hand, so it needs no store lookup and does not mark the model invalid.
    /// Only the Status differs from Initialize; base stats and skill are filled in the same way by
    /// FillOwned.
    /// </summary>
    public static void InitializeWithoutCharacterStatus(
        this Character model,
        GameData.Character character,
        bool isUseEnabled = true,
        bool isEquipped = false,
        bool isSelected = false,
        bool isNew = false
    )
    {
        var status = new Status();
        status.UpdateWithoutCharacterStatus(character);
        FillOwned(model, character, status, new CharacterFlags(isUseEnabled, isEquipped, isSelected, isNew));
    }

    /// <summary>An owned character in rate mode: status holds the level-bonus rates.</summary>
    public static void InitializeWithoutEquip(
        this Character model,
        uint id,
        bool isUseEnabled = true,
        bool isEquipped = false,
        bool isSelected = false,
        bool isNew = false
    )
    {
        if (OwnedOrInvalid(model, id) is { } character)
            model.InitializeWithoutEquip(character, isUseEnabled, isEquipped, isSelected, isNew);
    }

    /// <summary>
    /// Rate mode for a character at hand. hasSpecialAttack goes through the fill to the skill
    /// values; the overload that takes an id leaves it false.
    /// </summary>
    public static void InitializeWithoutEquip(
        this Character model,
        GameData.Character character,
        bool isUseEnabled = true,
        bool isEquipped = false,
        bool isSelected = false,
        bool isNew = false,
        bool hasSpecialAttack = false
    )
    {
        var server = character.server;
        var fill = OwnedFill(character, new CharacterFlags(isUseEnabled, isEquipped, isSelected, isNew)) with
        {
            hasSpecialAttack = hasSpecialAttack,
        };
        // The parameter rows come from the character itself, because the fill keeps its stored
        // level; the previews below have to find their own.
        FillRates(model, fill, character.prevMasterCharacterParameter, character.nextMasterCharacterParameter);
    }

    /// <summary>Rate mode at the maximum level the character reaches after more limit breaks.</summary>
    public static void InitializeAtMaxLevel(
        this Character model,
        uint id,
        uint additionalLimitBreakCount = 0,
        bool isUseEnabled = true,
        bool isEquipped = false,
        bool isSelected = false,
        bool isNew = false
    )
    {
        // A miss has the same outcome as in OwnedOrInvalid: the model gets the invalid id and
        // nothing else changes.
        if (!GameData.instance.characters.TryGetValue(id, out var character))
        {
            model.id = ViewModelBase.INVALID_CHARACTER_ID;
            return;
        }
        var server = character.server;
        // The total is capped at what the rarity allows: 2 breaks made and 3 more with a limit of
        // 4 give 4, and the level below follows from that.
        var total = Math.Min(
            (uint)server.limit_break_count + additionalLimitBreakCount,
            character.masterCharacterRarity.LimitBreakCount
        );
        var level = GameData.Character.GetMaxLevel(character.masterCharacterRarity, total);
        // The target level can differ from the stored one, so the pair of rows around it is
        // searched anew. If either is missing, the model is left as it was.
        var prev = GameData.Character.FindPrevLevelRow(character.masterCharacterParameters, level);
        var next = GameData.Character.FindNextLevelRow(character.masterCharacterParameters, level);
        if (prev == null || next == null)
            return;
        // Setting maxLevel to the same level makes FillComputed flag the model as being at its
        // maximum. currentExp and nextExp keep what the model already held, while exp stays the
        // stored value from OwnedFill.
        var fill = OwnedFill(character, new CharacterFlags(isUseEnabled, isEquipped, isSelected, isNew)) with
        {
            level = level,
            maxLevel = level,
            limitBreakCount = total,
            currentExp = model.currentExp,
            nextExp = model.nextExp,
        };
        FillRates(model, fill, prev, next);
    }

    /// <summary>Rate mode at the level that the character reaches with <paramref name="additionalExp"/> more.</summary>
    public static void InitializeWithAddtionalExpSpecified(
        this Character model,
        uint id,
        int additionalExp,
        bool isUseEnabled = true,
        bool isEquipped = false,
        bool isSelected = false,
        bool isNew = false
    )
    {
        if (!GameData.instance.characters.TryGetValue(id, out var character))
        {
            model.id = ViewModelBase.INVALID_CHARACTER_ID;
            return;
        }
        var levels = MasterCharacterLevelExtension.GetLoader().asset;
        if (levels == null)
            return;
        var total = character.server.exp + additionalExp;
        var maxLevel = character.MaxLevel;
        var curveId = character.masterCharacterRarity.MasterCharacterLevelId;
        // The lookup gets the level cap together with the experience total. If it finds no row,
        // the row of the character's current level is used instead.
        var reached = levels.GetCharacterLevelRow(curveId, total, maxLevel) ?? character.masterCurrentCharacterLevel;
        // Without a row for the following level, next becomes reached itself; the equal levels
        // then make nextExp 0 below.
        var next = levels.Find(curveId, reached.CharacterLevel + 1) ?? reached;
        var level = (int)reached.CharacterLevel;
        var prevRow = GameData.Character.FindPrevLevelRow(character.masterCharacterParameters, level);
        var nextRow = GameData.Character.FindNextLevelRow(character.masterCharacterParameters, level);
        if (prevRow == null || nextRow == null)
            return;
        var atMax = level >= maxLevel;
        // NecessaryExp is on the same scale as the total, so both amounts are differences from it.
        // With 1000 for the reached level, 1500 for the next and a total of 1200, currentExp is
        // 200 and nextExp is 300. At the maximum level both are 0, however high the total is.
        var fill = OwnedFill(character, new CharacterFlags(isUseEnabled, isEquipped, isSelected, isNew)) with
        {
            level = level,
            exp = total,
            currentExp = atMax ? 0 : total - (int)reached.NecessaryExp,
            nextExp = atMax || next.CharacterLevel == reached.CharacterLevel ? 0 : (int)next.NecessaryExp - total,
        };
        FillRates(model, fill, prevRow, nextRow);
    }

    /// <summary>
    /// Shared end of the builders that show equipment, which differ only in the Status they pass.
    /// Base stats use the stored level and no equipment, so the model carries both sets side by
    /// side.
    /// </summary>
    private static void FillOwned(Character model, GameData.Character character, Status status, CharacterFlags flags)
    {
        var statusBase = new Status();
        statusBase.SetBaseStatus(
            character.prevMasterCharacterParameter,
            character.nextMasterCharacterParameter,
            character.server.level
        );
        var skill = OwnedSkill(character.masterCharacter, character.server.plus);
        FillComputed(model, OwnedFill(character, flags), status, statusBase, skill);
    }

    /// <summary>The values of an owned character at its stored level, experience and limit breaks.</summary>
    private static CharacterFill OwnedFill(GameData.Character character, CharacterFlags flags)
    {
        // The id used is the owned character's; FillComputed passes the master row's id beside it.
        // The force ability may be null, but the current level row must exist, since its
        // NecessaryExp is read without a check. hasSpecialAttack and the lottery values stay at
        // their defaults unless a caller replaces them.
        var server = character.server;
        var forceAbility = character.masterCharacterForceAbility;
        return new CharacterFill
        {
            row = character.masterCharacter,
            rarityRow = character.masterCharacterRarity,
            characterId = server.id,
            rarity = (int)character.rarity,
            imageName = character.ImageName,
            modelName = character.ModelName,
            // A character whose special art the table lacks has no ability row; both texts stay empty.
            forceAbilityName = forceAbility?.Name ?? "",
            forceAbilityInfo = forceAbility?.Description ?? "",
            exp = server.exp,
            currentExp = server.exp - (int)character.masterCurrentCharacterLevel.NecessaryExp,
            nextExp = NextExp(character),
            level = server.level,
            plus = server.plus,
            maxPlusNum = (int)character.masterCharacterRarity.MaxAddRank,
            maxLevel = character.MaxLevel,
            limitBreakCount = (uint)server.limit_break_count,
            flags = flags,
        };
    }

    /// <summary>Experience still needed for the next level; 0 at the maximum level or without a next row.</summary>
    private static int NextExp(GameData.Character character)
    {
        var current = character.masterCurrentCharacterLevel;
        var next = character.masterNextCharacterLevel;
        var server = character.server;
        // At the top level the store keeps no next row, and a level table may lack one; there is no step to reach.
        if (next == null || server.level >= character.MaxLevel || next.CharacterLevel == current.CharacterLevel)
            return 0;
        // Both numbers are totals: with 1500 needed for the next level and 1200 held, 300 are
        // left.
        return (int)next.NecessaryExp - server.exp;
    }

    // The owned character of that id; without one the model is marked invalid and the caller fills nothing.
    private static GameData.Character OwnedOrInvalid(Character model, uint id)
    {
        // On a miss only the id changes, so a reused model keeps its earlier values beside the
        // invalid id.
        if (GameData.instance.characters.TryGetValue(id, out var character))
            return character;
        model.id = ViewModelBase.INVALID_CHARACTER_ID;
        return null;
    }
}
