/*
 * Supplies the unit tests with server structs and the game objects built from them. The
 * constructor loads the master tables and then sets the player, and as a base constructor it
 * finishes before a derived one starts, so derived constructors can already create units. The
 * struct helpers fill in plain defaults, and the Create helpers join a struct to its master rows
 * through the loaders' assets. Nothing created here is put in the store; a test that needs lookups
 * by id must do that itself.
 */
using Nemor;

namespace Client.Tests.Data;

/// <summary>A store with the small master tables loaded and a stored player 1.</summary>
public abstract class UnitsFixture : StoreFixture
{
    protected const ulong Me = 1;

    protected UnitsFixture()
    {
        MasterTables.LoadAll();
        store.player = Player(Me);
    }

    public override void Dispose()
    {
        // The tables are cleared before the base tears down its own state, so rows a test has put
        // in do not reach the next one.
        MasterTables.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The defaults describe a single level 1 weapon of master 10 that is not a favourite and
    /// belongs to the player, so a test names just the values it depends on.
    /// </summary>
    protected static VEKStruct Vek(
        uint id,
        uint master = 10,
        int level = 1,
        int favorite = 0,
        int amount = 1,
        ulong owner = Me
    ) =>
        new()
        {
            id = id,
            player_id = owner,
            master_vek_id = master,
            level = level,
            is_favorite = favorite,
            amount = amount,
        };

    protected static GearStruct GearOf(uint id, uint master = 20, int level = 1, int addLevel = 0, ulong owner = Me) =>
        new()
        {
            id = id,
            player_id = owner,
            master_gear_id = master,
            level = level,
            additional_skill_level = addLevel,
            amount = 1,
        };

    internal static CharacterStruct Chara(
        uint id,
        int level = 1,
        int limitBreaks = 0,
        int plus = 0,
        ulong owner = Me
    ) =>
        new()
        {
            id = id,
            player_id = owner,
            master_character_id = 100,
            level = level,
            limit_break_count = limitBreaks,
            plus = plus,
        };

    /// <summary>
    /// A vek of 0 describes an empty slot. The owner is fixed to Me, unlike in the unit helpers,
    /// where it can be passed.
    /// </summary>
    protected static VEKSlotStruct VekSlot(uint character, uint slot, uint vek) =>
        new()
        {
            character_id = character,
            slot_id = slot,
            vek_id = vek,
            player_id = Me,
        };

    protected static GearSlotStruct GearSlot(uint character, uint slot, uint gear) =>
        new()
        {
            character_id = character,
            slot_id = slot,
            gear_id = gear,
            player_id = Me,
        };

    /// <summary>
    /// Gives null, with an error logged, when the weapon, rarity or level row is missing, so a test
    /// using an unknown master or level must expect null.
    /// </summary>
    protected GameData.VEK CreateVek(VEKStruct server) =>
        GameData.VEK.CreateInstance(
            VEKExtension.GetLoader().asset,
            VEKRarityExtension.GetLoader().asset,
            MasterVEKLevelExtension.GetLoader().asset,
            server
        );

    protected GameData.Gear CreateGear(GearStruct server) =>
        GameData.Gear.CreateInstance(
            MasterGearExtension.GetLoader().asset,
            MasterGearRarityExtension.GetLoader().asset,
            MasterGearLevelExtension.GetLoader().asset,
            PersonalSkillExtension.GetLoader().asset,
            MasterPersonalSkillAddLevelExtension.GetLoader().asset,
            SkillOptionExtension.GetLoader().asset,
            server
        );

    /// <summary>
    /// The two closing lists are passed empty, so a test that wants equipped weapons assigns
    /// vekSlotStructs on the result afterwards.
    /// </summary>
    internal static GameData.Character CreateCharacter(
        CharacterStruct server,
        GameData.CharacterVariation dress = null
    ) =>
        GameData.Character.CreateInstance(
            MasterCharacterExtension.GetLoader().asset,
            MasterCharacterRarityExtension.GetLoader().asset,
            MasterCharacterParameterExtension.GetLoader().asset,
            MasterCharacterLevelExtension.GetLoader().asset,
            CharacterForceAbilityExtension.GetLoader().asset,
            MasterModelExtension.GetLoader().asset,
            PersonalSkillExtension.GetLoader().asset,
            dress,
            server,
            [],
            []
        );
}
