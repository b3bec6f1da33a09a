namespace Nemor;

public partial class TutorialBattleStateParameter
{
    /// <summary>The first tutorial battle of a quest, level, supporter and party; no event, number, selected quest,
    /// story skip or boosts.</summary>
    public TutorialBattleStateParameter(
        GameStateMachineParameter parent,
        uint questId,
        int level,
        ulong supporterId,
        uint partyId
    )
        : this(parent, questId, level, 0, 0, supporterId, partyId, null, false, null) { }

    /// <summary>The parameter of the pending tutorial step, with the stored player's current party.</summary>
    public static TutorialBattleStateParameter FromNextTrigger(GameStateMachineParameter parent)
    {
        var next = TutorialManager.instance.GetNext();
        return new TutorialBattleStateParameter(
            parent,
            next.masterQuestId,
            (int)next.questLevel,
            next.supporterId,
            GameData.instance.player?.current_party_id ?? 0
        );
    }
}

/// <summary>
/// The start of the first tutorial battle, played before the player owns anything: the party is made of the
/// quest's supporter rows, the stage of its stage-enemy rows, and no request reaches the server.
/// </summary>
public partial class TutorialBattleState
{
    private const string WarningTitle = "エラー";

    // The party's characters, weapons and gear are the player's own in the battle only; any ids serve.
    private const uint FirstVekId = 1;
    private const uint FirstGearId = 1;
    private const int SlotsPerMember = 3;

    public override void RequestParty(bool isPlayerSupporter, Action onFinished)
    {
        // The masters are loaded before this step; should the table still be missing, the start cannot make the
        // party and ends in the fatal error rather than waiting on a step that never finishes.
        var table = MasterQuestSupporterExtension.GetInstance();
        if (table == null)
        {
            OnTableMissing(nameof(MasterQuestSupporter));
            return;
        }
        PartyResponse = CreateParty(
            table.Find(parameter.questId, (uint)parameter.level),
            GameData.instance.player?.id ?? 0,
            parameter.partyId
        );
        onFinished();
    }

    public override void RequestQuestStart(ulong supporterPlayerId, Action onFinished)
    {
        var table = MasterStageEnemyExtension.GetInstance();
        if (table == null)
        {
            OnTableMissing(nameof(MasterStageEnemy));
            return;
        }
        QuestStartResponse = CreateQuestStart(
            table.FindAllByMasterQuestIdAndQuestLevel(parameter.questId, (uint)parameter.level)
        );
        onFinished();
    }

    private void OnTableMissing(string table)
    {
        FatalErrorStateTransitionExtends.ExceptionErrorMessage(
            new InvalidOperationException($"The {table} table is not loaded."),
            out var title,
            out var message
        );
        OnFatalError(title, message, 0);
    }

    public override void OnToBattle() =>
        BattleStateTransition.Transite(CreateBattleStateParameter(parameter, QuestType.EVENT));

    public override void OnFatalError(string title, string message, int code) =>
        FatalErrorStateTransition.Transite(new FatalErrorStateParameter(parameter, title, message, code));

    public override void OnToWarning(FailedResponsePayload failedResponse) =>
        OnFatalError(
            WarningTitle,
            FatalErrorStateTransitionExtends.GetResponseErrorMessage((int)failedResponse.message),
            0
        );

    /// <summary>One member per supporter row, in table order: character i + 1 in slot i, with the row's weapons,
    /// gear and costume; each weapon and gear has an id of its own within the party.</summary>
    public static PartyDataStruct CreateParty(IReadOnlyList<MasterQuestSupporterRow> rows, ulong playerId, uint partyId)
    {
        var slots = new List<PartySlotStruct>();
        var characters = new List<CharacterStruct>();
        var vekSlots = new List<VEKSlotStruct>();
        var veks = new List<VEKStruct>();
        var gearSlots = new List<GearSlotStruct>();
        var gears = new List<GearStruct>();
        var dressSlots = new List<CharacterVariationSlotStruct>();
        var dresses = new List<CharacterVariationStruct>();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var characterId = (uint)i + 1;
            characters.Add(
                new CharacterStruct
                {
                    id = characterId,
                    player_id = playerId,
                    master_character_id = row.MasterCharacterId,
                    character_variation_id = row.MasterCharacterVariationId,
                    level = (int)row.CharacterLevel,
                }
            );
            slots.Add(
                new PartySlotStruct
                {
                    player_id = playerId,
                    party_id = partyId,
                    slot_id = (uint)i,
                    character_id = characterId,
                }
            );
            uint[] vekIds = [row.MasterVekId1, row.MasterVekId2, row.MasterVekId3];
            uint[] vekLevels = [row.VekLevel1, row.VekLevel2, row.VekLevel3];
            uint[] gearIds = [row.MasterGearId1, row.MasterGearId2, row.MasterGearId3];
            uint[] gearLevels = [row.GearLevel1, row.GearLevel2, row.GearLevel3];
            // Weapons and gear in slot order; each one's id follows the last of its kind in the party.
            for (var slot = 0; slot < SlotsPerMember; slot++)
            {
                var at = (uint)slot;
                if (vekIds[slot] != 0)
                {
                    var id = FirstVekId + (uint)veks.Count;
                    veks.Add(
                        new VEKStruct
                        {
                            id = id,
                            player_id = playerId,
                            master_vek_id = vekIds[slot],
                            level = (int)vekLevels[slot],
                        }
                    );
                    vekSlots.Add(
                        new VEKSlotStruct
                        {
                            character_id = characterId,
                            slot_id = at,
                            vek_id = id,
                            player_id = playerId,
                        }
                    );
                }
                if (gearIds[slot] != 0)
                {
                    var id = FirstGearId + (uint)gears.Count;
                    gears.Add(
                        new GearStruct
                        {
                            id = id,
                            player_id = playerId,
                            master_gear_id = gearIds[slot],
                            level = (int)gearLevels[slot],
                            additional_skill_level = 1,
                        }
                    );
                    gearSlots.Add(
                        new GearSlotStruct
                        {
                            character_id = characterId,
                            slot_id = at,
                            gear_id = id,
                            player_id = playerId,
                        }
                    );
                }
            }
            if (row.MasterCharacterVariationId != 0)
            {
                dresses.Add(
                    new CharacterVariationStruct
                    {
                        id = characterId,
                        player_id = playerId,
                        master_character_variation_id = row.MasterCharacterVariationId,
                    }
                );
                dressSlots.Add(
                    new CharacterVariationSlotStruct
                    {
                        player_id = playerId,
                        character_id = characterId,
                        slot_id = 0,
                        variation_id = characterId,
                    }
                );
            }
        }
        return new PartyDataStruct
        {
            party_slots = [.. slots],
            characters = [.. characters],
            vek_slots = [.. vekSlots],
            veks = [.. veks],
            gear_slots = [.. gearSlots],
            gears = [.. gears],
            variation_slots = [.. dressSlots],
            variations = [.. dresses],
        };
    }

    /// <summary>The stage of the quest's stage-enemy rows, in table order, without drops or gimmicks.</summary>
    public static QuestStartDataStruct CreateQuestStart(IReadOnlyList<MasterStageEnemyRow> rows) =>
        new()
        {
            stage = new StageStruct
            {
                enemies =
                [
                    .. rows.Select(row => new StageEnemyStruct
                    {
                        master_stage_enemy_id = row.Id,
                        master_drop_reward_ids = [],
                    }),
                ],
                gimmicks = [],
            },
        };
}
