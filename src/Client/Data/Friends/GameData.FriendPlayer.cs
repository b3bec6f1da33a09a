using Nemor;

public partial class GameData
{
    /// <summary>Another player: known by id first, with their record, characters and equipment once received.</summary>
    public class FriendPlayer
    {
        public ulong playerId { get; private set; }

        /// <summary>The player's record; null until the details are received.</summary>
        public PlayerStruct server { get; private set; }

        /// <summary>The characters received for the player, the leader first; null until received.</summary>
        public List<Character> characters { get; private set; }
        public Dictionary<uint, VEK> veks { get; private set; }
        public Dictionary<uint, Gear> gears { get; private set; }

        public bool isReceived => server != null;

        public Character leaderCharacter => characters is { Count: > 0 } ? characters[0] : null;

        public static FriendPlayer CreateInstance(ulong id) => new() { playerId = id };

        public void StorePlayerGetSuccessResponsePayload(
            PlayerStruct player,
            List<Character> playerCharacters,
            Dictionary<uint, VEK> playerVeks,
            Dictionary<uint, Gear> playerGears
        )
        {
            server = player;
            characters = playerCharacters;
            veks = playerVeks;
            gears = playerGears;
        }

        /// <summary>The weapons in the leader's slots, in slot order; null without a leader.</summary>
        public List<VEKStruct> GetLearderVEKs()
        {
            var leader = leaderCharacter;
            if (leader == null)
                return null;
            var result = new List<VEKStruct>();
            foreach (var slot in leader.vekSlotStructs)
            {
                if (veks.TryGetValue(slot.vek_id, out var vek))
                    result.Add(vek.server);
            }
            return result;
        }

        /// <summary>The gear in the leader's slots, in slot order; null without a leader.</summary>
        public List<GearStruct> GetLearderGears()
        {
            var leader = leaderCharacter;
            if (leader == null)
                return null;
            var result = new List<GearStruct>();
            foreach (var slot in leader.gearSlotStructs)
            {
                if (gears.TryGetValue(slot.gear_id, out var gear))
                    result.Add(gear.server);
            }
            return result;
        }

        /// <summary>Recomputes the relation shown on the record from the store's two lists.</summary>
        public void UpdateFriendStatus()
        {
            if (server == null)
                return;
            var followed = instance.followPlayers.ContainsKey(playerId);
            var follower = instance.followerPlayers.ContainsKey(playerId);
            server.friend_status = (int)(
                (followed, follower) switch
                {
                    (true, true) => FriendStatus.FRIEND,
                    (true, false) => FriendStatus.FOLLOW,
                    (false, true) => FriendStatus.FOLLOWER,
                    _ => FriendStatus.INVALID,
                }
            );
        }
    }
}
