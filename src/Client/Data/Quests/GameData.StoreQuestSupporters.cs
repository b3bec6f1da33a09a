using System.Globalization;
using Engine;
using Nemor;

public partial class GameData
{
    /// <summary>
    /// Replaces the supporter candidates and their units. A unit that cannot be joined with the master rows is
    /// logged and drops its player from the candidates; its other units stay. A dress that cannot be made fails
    /// the whole answer.
    /// </summary>
    public System.Exception StoreQuestSupporterSuccessResponsePayload(QuestSupporterSuccessResponsePayload response)
    {
        var data = response.data;
        var invalidPlayers = new HashSet<ulong>();
        var vekSlots = GroupSupporterSlots(data.vek_slots, s => s.player_id, s => s.character_id);
        var gearSlots = GroupSupporterSlots(data.gear_slots, s => s.player_id, s => s.character_id);

        var vekTables = VEKTables.Take(out var missing);
        if (vekTables == null)
            return Exception(missing);
        supporterVeks = new Dictionary<ulong, List<VEK>>();
        foreach (var server in data.veks)
        {
            var vek = vekTables.Create(server);
            if (vek == null)
            {
                Log.Error("failed to create vek data.");
                invalidPlayers.Add(server.player_id);
                continue;
            }
            ListOf(supporterVeks, server.player_id).Add(vek);
        }

        var gearTables = GearTables.Take(out missing);
        if (gearTables == null)
            return Exception(missing);
        supporterGears = new Dictionary<ulong, List<Gear>>();
        foreach (var server in data.gears)
        {
            var gear = gearTables.Create(server);
            if (gear == null)
            {
                Log.Error("failed to create gear data");
                invalidPlayers.Add(server.player_id);
                continue;
            }
            ListOf(supporterGears, server.player_id).Add(gear);
        }

        var characterTables = CharacterTables.Take(out missing);
        if (characterTables == null)
            return Exception(missing);
        supporterVariations = new Dictionary<ulong, List<CharacterVariation>>();
        foreach (var server in data.variations)
        {
            var variation = CharacterVariation.CreateInstance(server);
            if (variation == null)
                return Exception("failed to create character variation data.");
            ListOf(supporterVariations, server.player_id).Add(variation);
        }

        supporterCharacters = new Dictionary<ulong, List<Character>>();
        foreach (var server in data.characters)
        {
            var key = (server.player_id, server.id);
            // A supporter wears the first dress listed for its player; the dress slots are not consulted.
            var dress = supporterVariations.GetValueOrDefault(server.player_id)?.FirstOrDefault();
            var character = characterTables.Create(
                dress,
                server,
                vekSlots.GetValueOrDefault(key) ?? [],
                gearSlots.GetValueOrDefault(key) ?? []
            );
            if (character == null)
            {
                Log.Error("failed to create character data.");
                invalidPlayers.Add(server.player_id);
                continue;
            }
            ListOf(supporterCharacters, server.player_id).Add(character);
        }

        supporterPlayers = new Dictionary<ulong, PlayerStruct>();
        foreach (var player in data.players)
        {
            if (invalidPlayers.Contains(player.id))
            {
                Log.Error("Error, invalid supporter. playerId =" + player.id.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            supporterPlayers.TryAdd(player.id, player);
        }
        return null;
    }

    private static List<T> ListOf<T>(Dictionary<ulong, List<T>> map, ulong playerId)
    {
        if (!map.TryGetValue(playerId, out var list))
            map[playerId] = list = new List<T>();
        return list;
    }

    private static Dictionary<(ulong, uint), List<TSlot>> GroupSupporterSlots<TSlot>(
        TSlot[] slots,
        Func<TSlot, ulong> playerId,
        Func<TSlot, uint> characterId
    )
    {
        var groups = new Dictionary<(ulong, uint), List<TSlot>>();
        foreach (var slot in slots)
        {
            var key = (playerId(slot), characterId(slot));
            if (!groups.TryGetValue(key, out var group))
                groups[key] = group = new List<TSlot>(SlotsPerCharacter);
            group.Add(slot);
        }
        return groups;
    }
}
