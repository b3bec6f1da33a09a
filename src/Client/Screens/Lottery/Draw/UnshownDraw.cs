using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Json;
using TabType = Nemor.ViewModel.LotteryTop.TabType;

namespace Nemor;

/// <summary>
/// The draw whose result the player has not yet seen. The server has granted it when its answer comes; a game that
/// ends during the draw's movie (killed, or the power gone) would leave its result unshown for good. So the answer
/// is written down in the stored settings before the movie plays, crossed out once the result is on the screen, and
/// the next visit to the lottery plays what is left there again. The record names the player it belongs to, and the
/// characters held before the draw, so that those the draw brought still show as new.
/// </summary>
public static class UnshownDraw
{
    public const string Setting = "UnshownLotteryDraw";

    /// <summary>What is kept of one draw: who drew it, how it plays, and the request and answer as sent.</summary>
    public sealed class Record
    {
        public ulong player;
        public uint category;
        public int tab;
        public uint[] heldCharacters = [];
        public LotteryDrawRequestPayload request;
        public LotteryDrawSuccessResponsePayload response;

        public LotteryCategory lotteryCategory => (LotteryCategory)category;

        public TabType tabType => (TabType)tab;

        /// <summary>The characters held before the draw, as they are held now.</summary>
        public Dictionary<uint, GameData.Character> PreviousCharacters(
            IReadOnlyDictionary<uint, GameData.Character> now
        )
        {
            var held = new HashSet<uint>(heldCharacters);
            return now.Where(pair => held.Contains(pair.Key)).ToDictionary(pair => pair.Key, pair => pair.Value);
        }
    }

    public static void Keep(
        ulong player,
        LotteryCategory category,
        TabType tab,
        LotteryDrawRequestPayload request,
        LotteryDrawSuccessResponsePayload response,
        IEnumerable<uint> heldCharacters
    )
    {
        var record = new Record
        {
            player = player,
            category = (uint)category,
            tab = (int)tab,
            heldCharacters = [.. heldCharacters],
            request = request,
            response = response,
        };
        Settings.SetString(Setting, JsonMapper.ToJson(record));
        Settings.Save();
    }

    /// <summary>The unshown draw of <paramref name="player"/>, or null. A record that does not read is dropped;
    /// another player's is left for them.</summary>
    public static Record Find(ulong player)
    {
        var text = Settings.GetString(Setting, "");
        if (text.Length == 0)
            return null;
        var record = JsonMapper.FromJson<Record>(text);
        // Absent members read as empty ones: a record without its lottery or the drawn items is none.
        if (
            record?.request is not { master_lottery_id: > 0 }
            || record.response?.data?.lottery_items is not { Length: > 0 }
        )
        {
            Shown();
            return null;
        }
        return record.player == player ? record : null;
    }

    /// <summary>The result is on the screen: nothing is left to show.</summary>
    public static void Shown()
    {
        if (!Settings.HasKey(Setting))
            return;
        Settings.DeleteKey(Setting);
        Settings.Save();
    }
}
