using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Nemor;

/// <summary>
/// Chooses what the party says on the home: the talk table's open lines by character group and kind, walked in turn
/// (priority descending, then number), and the party members' voice banks. Lives while the home state does.
/// </summary>
public partial class HomeCharacterTalkManager
{
    public const string VoiceBankSuffix = "home";

    /// <summary>Which way the balloon points.</summary>
    public enum Direction
    {
        Left = 0,
        Center = 1,
        Right = 2,
    }

    /// <summary>One line of the talk table.</summary>
    public class TalkInfo
    {
        public Direction direction = Direction.Right;
        public string serif = "";
        public string motionName = "";
        public string voiceName = "";
        public uint priority;
        public uint number;
        public uint masterCharacterId;
        public uint masterCharacterGroupId;
    }

    /// <summary>A character group's lines by kind, with the group's two cursors.</summary>
    public class CharacterTalkCollection
    {
        public readonly Dictionary<CharacterTalkType, List<TalkInfo>> talkTable = [];
        public int curretTapTalkIndex;
        public int curretEntryTalkIndex;
        public bool isSorted;
    }

    public static HomeCharacterTalkManager instance { get; private set; }

    public readonly Dictionary<uint, CharacterTalkCollection> talkCollections = [];
    public readonly Dictionary<uint, SoundBankOverwriteAssetLoader> soundBankAssetLoaderTable = [];

    /// <summary>Where the entry talk starts among its due kinds; a seeded source in tests.</summary>
    public Func<int, int> pickStart = count => RandomSource.shared.Range(0, count);

    public static void Create() => instance ??= new HomeCharacterTalkManager();

    public static void Destory()
    {
        instance.UnloadVoices();
        instance = null;
    }

    /// <summary>Builds the talk table from the open lines, then loads the party's voice banks into the join.</summary>
    public void Setup(SynchronizingObject join, Action<Exception> onFatalError)
    {
        InitializeMasterData(ServerTime.serverTime);
        LoadVoices(join, onFatalError);
    }

    public void InitializeMasterData(DateTime now)
    {
        talkCollections.Clear();
        var table = MasterAssetLoader<MasterHomeCharacterTalk>
            .GetInstanceFromCache(MasterHomeCharacterTalk.GetRootAsMasterHomeCharacterTalk)
            .asset;
        if (table is null)
        {
            Log.Error("masterHomeCharacterTalk not found.");
            return;
        }
        for (var i = 0; i < table.DataLength; i++)
        {
            if (table.GetData(i) is not { } row || !MasterUtils.IsOpen(now, row.OpenedAt, row.ClosedAt))
                continue;
            // The lines this game ships name no motion or voice: an empty cell is read as an empty text.
            Add(
                new TalkInfo
                {
                    serif = row.Talk ?? "",
                    motionName = row.CharacterMotion ?? "",
                    voiceName = row.Voice ?? "",
                    priority = row.Priority,
                    number = row.Number,
                    masterCharacterId = row.MasterCharacterId,
                    masterCharacterGroupId = row.MasterCharacterGroupId,
                },
                row.CharacterTalkType
            );
        }
    }

    public void Add(TalkInfo info, CharacterTalkType type)
    {
        if (!talkCollections.TryGetValue(info.masterCharacterGroupId, out var collection))
            talkCollections[info.masterCharacterGroupId] = collection = new CharacterTalkCollection();
        if (!collection.talkTable.TryGetValue(type, out var list))
            collection.talkTable[type] = list = [];
        list.Add(info);
        collection.isSorted = false;
    }

    private static void Sort(CharacterTalkCollection collection)
    {
        foreach (var type in collection.talkTable.Keys.ToList())
            collection.talkTable[type] =
            [
                .. collection.talkTable[type].OrderByDescending(t => t.priority).ThenBy(t => t.number),
            ];
        collection.isSorted = true;
    }

    /// <summary>The next line of a kind for the character; the group's cursor moves on, and starts over at the end.</summary>
    public bool TryGetTalk(
        uint masterCharacterId,
        uint masterCharacterGroupId,
        CharacterTalkType characterTalkType,
        out TalkInfo talkInfo
    )
    {
        talkInfo = null;
        // A character group the talk table holds no line for says nothing.
        if (!talkCollections.TryGetValue(masterCharacterGroupId, out var collection))
            return false;
        if (!collection.isSorted)
            Sort(collection);
        // Nor does one the table gives no line of this kind.
        if (!collection.talkTable.TryGetValue(characterTalkType, out var lines))
            return false;
        var candidates = lines
            .Where(t =>
                t.masterCharacterId == masterCharacterId
                || (t.masterCharacterId == 0 && t.masterCharacterGroupId == masterCharacterGroupId)
            )
            .ToList();
        // Nor does a character none of the group's lines is for.
        if (candidates.Count == 0)
            return false;
        var tap = characterTalkType == CharacterTalkType.TAP;
        var cursor = tap ? collection.curretTapTalkIndex : collection.curretEntryTalkIndex;
        var taken = cursor < candidates.Count ? cursor : 0;
        talkInfo = candidates[taken];
        if (tap)
            collection.curretTapTalkIndex = taken + 1;
        else
            collection.curretEntryTalkIndex = taken + 1;
        return true;
    }

    /// <summary>A greeting: a plain one, or one about waiting gifts, missions or news, from a random start.</summary>
    public bool TryGetEntryTalk(uint masterCharacterId, uint masterCharacterGroupId, out TalkInfo talkInfo) =>
        TryGetEntryTalk(
            masterCharacterId,
            masterCharacterGroupId,
            GameDataUtils.GetGiftBadgeNum() > 0,
            GameDataUtils.GetMissionBadgeNum() > 0,
            GameDataUtils.GetAnnouncementBadgeNum() > 0,
            out talkInfo
        );

    public bool TryGetEntryTalk(
        uint masterCharacterId,
        uint masterCharacterGroupId,
        bool gifts,
        bool missions,
        bool announcements,
        out TalkInfo talkInfo
    )
    {
        talkInfo = null;
        // As above, a group with no lines says nothing.
        if (!talkCollections.ContainsKey(masterCharacterGroupId))
            return false;
        var kinds = new List<CharacterTalkType> { CharacterTalkType.START };
        if (gifts)
            kinds.Add(CharacterTalkType.START_GIFT);
        if (missions)
            kinds.Add(CharacterTalkType.START_MISSION);
        if (announcements)
            kinds.Add(CharacterTalkType.START_ANNOUNCEMENT);
        var start = pickStart(kinds.Count);
        for (var i = 0; i < kinds.Count; i++)
            if (TryGetTalk(masterCharacterId, masterCharacterGroupId, kinds[(start + i) % kinds.Count], out talkInfo))
                return true;
        return false;
    }
}
