using System.Globalization;
using Nemor;
using Nemor.MultiplayerMode;
using Nemor.ViewModel;

namespace Corvel.StageBuilder;

/// <summary>
/// Completes the party list before any party object exists: character, variation and model rows and the status of
/// every member, and a second entry for a member whose force ability transforms it. Developer battles without a
/// party get a fixed one.
/// </summary>
public class InitPlayerListOperator : TaskOperator
{
    private const int FixedLevel = 1;
    private const int FixedExp = 1;
    private const string FriendName = "friend1";

    public override void Enter(Environment env)
    {
        switch (env.Mode)
        {
            case Environment.EMode.Online or Environment.EMode.Training when env.Players.Count == 0:
            case Environment.EMode.AgingDebug:
                env.Players.AddRange(GetFixedPlayerParams(env.Mode));
                break;
        }
        // Transformed forms appended during the walk are complete already and are not visited.
        var count = env.Players.Count;
        for (var i = 0; i < count; i++)
            Complete(env, i);
    }

    /// <summary>The party of a developer battle: one member, two in an online test battle.</summary>
    public List<Environment.PlayerParams> GetFixedPlayerParams(Environment.EMode mode)
    {
        var list = new List<Environment.PlayerParams> { Fixed(1, 101) };
        if (mode == Environment.EMode.Online)
            list.Add(Fixed(2, 102));
        return list;
    }

    /// <summary>
    /// The party of a developer room battle: one fixed member for each player of the room, in the room's order,
    /// then a fixed friend that no client plays.
    /// </summary>
    public List<Environment.PlayerParams> GetFixedPlayerParamsForMulti(RoomvaneClient client)
    {
        var list = new List<Environment.PlayerParams>();
        if (client.Players != null)
        {
            foreach (var player in client.Players.Values)
            {
                var member = Fixed(1, 101);
                member.Client = player;
                list.Add(member);
            }
        }
        var friend = Fixed(2, 102);
        friend.Client = new RoomvanePlayer(2, FriendName, false);
        list.Add(friend);
        return list;
    }

    private static Environment.PlayerParams Fixed(uint number, uint masterCharacterId) =>
        new()
        {
            PartySlotInfo = new PartySlotStruct
            {
                character_id = number,
                party_id = 1,
                player_id = 1,
                slot_id = number,
            },
            CharacterInfo = new CharacterStruct
            {
                id = number,
                player_id = 1,
                master_character_id = masterCharacterId,
                level = FixedLevel,
                exp = FixedExp,
            },
            // A fixed member sounds like a party member of a quest battle, not at the system banks' priority.
            BankPriorioty = BankPriority.CHARA_PLAYER,
        };

    private static void Complete(Environment env, int index)
    {
        var member = env.Players[index];
        var character = member.CharacterInfo;
        member.CharacterMaster = CharacterRow(env, character.master_character_id);
        member.ModelInfo = ModelRow(env, ModelIdOf(env, member), character.master_character_id);
        CalcStatus(env, member.CharacterStatus, member, character.master_character_id);
        var target = MetamorphoseTarget(env, character);
        if (target == null || env.IsNpc(index))
            return;
        var form = TransformedForm(env, member, target.Value);
        env.Players.Add(form);
        member.MetamorphoseCharacter = form;
        form.MetamorphoseCharacter = member;
    }

    private static uint ModelIdOf(Environment env, Environment.PlayerParams member)
    {
        var variationId = member.CharacterVariationStruct?.master_character_variation_id ?? 0;
        if (variationId == 0)
            return member.CharacterMaster.MasterModelId;
        var variation = env.CharacterValiationMaster.Find(variationId)
            ?? throw new InvalidOperationException("CharacterVariation not found: " + variationId);
        return variation.MasterModelId;
    }

    private static MasterCharacterRow CharacterRow(Environment env, uint id) =>
        env.CharacterMaster.Find(id) ?? throw new InvalidOperationException("Character not found: " + id);

    private static MasterModelRow ModelRow(Environment env, uint modelId, uint masterCharacterId) =>
        env.ModelMaster.Find(modelId) ?? throw new InvalidOperationException("Model not found: " + masterCharacterId);

    private static void CalcStatus(Environment env, Status status, Environment.PlayerParams member, uint characterId)
    {
        var character = member.CharacterInfo;
        var prev = env.CharacterParameterMaster.FindPrev(characterId, character.level);
        var next = env.CharacterParameterMaster.FindNext(characterId, character.level);
        status.CalcStatus(
            [.. member.VekInfo.Values],
            [.. member.GearInfo.Values],
            prev,
            next,
            character.level,
            character.plus
        );
    }

    /// <summary>The character that the member's force ability at its limit-break level turns it into, if any.</summary>
    private static uint? MetamorphoseTarget(Environment env, CharacterStruct character)
    {
        var fa = env.ForceAbilityMaster.FindLevel(character.master_character_id, (uint)character.limit_break_count + 1);
        if (fa == null)
            return null;
        var option = env.BuffMaster.Find(row =>
            row.Id == fa.MasterSkillOptionId && row.SkillOptionType == SkillOptionType.Metamorphose
        );
        if (option == null)
            return null;
        return uint.TryParse(option.MetamorphoseName, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : 0;
    }

    private static Environment.PlayerParams TransformedForm(
        Environment env,
        Environment.PlayerParams member,
        uint targetId
    )
    {
        var source = member.CharacterInfo;
        var form = new Environment.PlayerParams
        {
            PartySlotInfo = member.PartySlotInfo,
            CharacterInfo = new CharacterStruct
            {
                id = source.id,
                player_id = source.player_id,
                master_character_id = targetId,
                character_variation_id = 0,
                exp = source.exp,
                got_time = source.got_time,
                level = source.level,
                limit_break_count = source.limit_break_count,
                plus = source.plus,
            },
            IsAfterMetamorphose = true,
            VekInfo = member.VekInfo,
            GearInfo = member.GearInfo,
            // The transformed form keeps its member's sound priority rather than the system banks' one.
            BankPriorioty = member.BankPriorioty,
        };
        form.CharacterMaster = CharacterRow(env, targetId);
        form.ModelInfo = ModelRow(env, form.CharacterMaster.MasterModelId, targetId);
        CalcStatus(env, form.CharacterStatus, form, targetId);
        return form;
    }
}
