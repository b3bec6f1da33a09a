using System.Collections.Generic;
using System.Globalization;
using Engine;

namespace Nemor.ViewModel
{
    /// <summary>
    /// The friend screen: the follows and followers with details, the counts and their caps, the own id, the tab and
    /// the panel every cell shows, and what the buttons and long presses ask of the screen.
    /// </summary>
    public class Friend : ViewModel
    {
        public enum TabType
        {
            Follow = 0,
            Follower = 1,
            Search = 2,
        }

        public enum ParameterType
        {
            Character = 0,
            Vek = 1,
            Gear = 2,
            Status = 3,
            Comment = 4,
        }

        public const int ParameterTypeCount = 5;

        public TabType tabType = TabType.Follow;
        public ParameterType paramType = ParameterType.Vek;
        public string playerId = "";
        public int followUserAmout;
        public int followerUserAmount;
        public int followCapAmount;
        public int followerCapAmount;
        public List<Supporter> followList = [];
        public List<Supporter> followerList = [];
        public System.Action<Supporter> actFollow;
        public System.Action<Supporter> actUnfollow;
        public System.Action<Supporter> actUnfollower;
        public System.Action<Supporter, Character> actChara;
        public System.Action<Supporter, VEK> actVek;
        public System.Action<Supporter, Gear> actGear;
        public System.Action<string> actSearch;
        public System.Action actReload;
        public System.Action actReturn;
        public System.Action actCopy;
        public System.Action actChangeStatus;

        /// <summary>The panel after <paramref name="type"/>, in the switch's cycle.</summary>
        public static ParameterType Next(ParameterType type) => (ParameterType)(((int)type + 1) % ParameterTypeCount);

        /// <summary>
        /// Refills the counts and both lists from the store: only players whose details have arrived are listed, in
        /// the store's order. Without the player-parameter table nothing changes.
        /// </summary>
        public void Update()
        {
            var parameters = MasterPlayerParameterExtension.GetLoader().asset;
            if (parameters == null)
            {
                Log.Error("masterPlayerParameter not found.");
                return;
            }
            var store = GameData.instance;
            playerId = store.player.id.ToString(CultureInfo.InvariantCulture);
            followUserAmout = store.followCount;
            followerUserAmount = store.followerPlayers.Count;
            followCapAmount = (int)GameDataUtils.GetPlayerFollowCapacity();
            followerCapAmount = (int)parameters.GetMaxFollowerNum();
            followerList = Listed(store.followerPlayers.Values);
            followList = Listed(store.followPlayers.Values);
        }

        private static List<Supporter> Listed(IEnumerable<GameData.FriendPlayer> players)
        {
            var list = new List<Supporter>();
            foreach (var player in players)
            {
                if (!player.isReceived)
                    continue;
                var supporter = new Supporter();
                supporter.UpdateForFriend(player);
                list.Add(supporter);
            }
            return list;
        }
    }
}
