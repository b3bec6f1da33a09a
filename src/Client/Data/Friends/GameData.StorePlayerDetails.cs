using System.Globalization;
using Engine;

public partial class GameData
{
    /// <summary>
    /// Builds an entry per received player, joining their record with their characters, weapons and gear. A player
    /// whose character cannot be made is left out; a character without slot lists is an error.
    /// </summary>
    public System.Exception StorePlayerGetByIdSuccessResponsePayload(
        PlayerGetByIdSuccessResponsePayload response,
        out Dictionary<ulong, FriendPlayer> received
    )
    {
        received = new Dictionary<ulong, FriendPlayer>();
        var tables = FriendTables.Take(out var missing);
        if (tables == null)
            return Exception(missing);
        var data = response.data;
        var players = new Dictionary<ulong, PlayerStruct>();
        foreach (var record in data.players)
            players[record.id] = record;

        var vekMaps = ByPlayer(data.veks, v => v.player_id, v => v.id, tables.veks.Create);
        var gearMaps = ByPlayer(data.gears, g => g.player_id, g => g.id, tables.gears.Create);
        var vekSlots = GroupBy(data.vek_slots, s => s.player_id);
        var gearSlots = GroupBy(data.gear_slots, s => s.player_id);
        var dresses = new Dictionary<ulong, List<CharacterVariation>>();
        foreach (var server in data.variations)
        {
            var dress = CharacterVariation.CreateInstance(server);
            if (dress == null)
                continue;
            if (!dresses.TryGetValue(server.player_id, out var list))
                dresses[server.player_id] = list = [];
            list.Add(dress);
        }

        var charactersByPlayer = new Dictionary<ulong, List<Character>>();
        foreach (var server in data.characters)
        {
            var owner = server.player_id;
            if (!vekSlots.TryGetValue(owner, out var ownerVekSlots))
                return Exception("vek slot data not found. playerId=" + owner.ToString(CultureInfo.InvariantCulture));
            if (!gearSlots.TryGetValue(owner, out var ownerGearSlots))
                return Exception("gear slot data not found. playerId=" + owner.ToString(CultureInfo.InvariantCulture));
            var dress = dresses.GetValueOrDefault(owner)?.FirstOrDefault();
            var character = tables.characters.Create(dress, server, ownerVekSlots, ownerGearSlots);
            // A character that cannot be made leaves out only its player, logged, instead of failing the whole
            // answer with an error that the friend screens would take to the fatal error: one unreadable stranger
            // would end the session while every other player of the page is sound.
            if (character == null)
            {
                Log.Error("failed to create character data.");
                players.Remove(owner);
                continue;
            }
            if (!charactersByPlayer.TryGetValue(owner, out var list))
                charactersByPlayer[owner] = list = [];
            list.Add(character);
        }

        foreach (var (id, record) in players)
        {
            var entry = FriendPlayer.CreateInstance(id);
            entry.StorePlayerGetSuccessResponsePayload(
                record,
                charactersByPlayer.GetValueOrDefault(id) ?? [],
                vekMaps.GetValueOrDefault(id) ?? [],
                gearMaps.GetValueOrDefault(id) ?? []
            );
            received[id] = entry;
        }
        return null;
    }

    // Units that cannot be made are skipped.
    private static Dictionary<ulong, Dictionary<uint, TUnit>> ByPlayer<TServer, TUnit>(
        TServer[] records,
        Func<TServer, ulong> playerId,
        Func<TServer, uint> ownedId,
        Func<TServer, TUnit> create
    )
        where TUnit : class
    {
        var maps = new Dictionary<ulong, Dictionary<uint, TUnit>>();
        foreach (var record in records)
        {
            var unit = create(record);
            if (unit == null)
                continue;
            var owner = playerId(record);
            if (!maps.TryGetValue(owner, out var map))
                maps[owner] = map = [];
            map[ownedId(record)] = unit;
        }
        return maps;
    }

    private static Dictionary<ulong, List<TSlot>> GroupBy<TSlot>(TSlot[] slots, Func<TSlot, ulong> playerId)
    {
        var groups = new Dictionary<ulong, List<TSlot>>();
        foreach (var slot in slots)
        {
            if (!groups.TryGetValue(playerId(slot), out var list))
                groups[playerId(slot)] = list = [];
            list.Add(slot);
        }
        return groups;
    }
}
