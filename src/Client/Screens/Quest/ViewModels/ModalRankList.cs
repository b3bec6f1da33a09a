using System;
using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>The ranking list of an event: the loaded rows, the viewer, the row to focus and the list's callbacks.</summary>
public class ModalRankList : ViewModel
{
    /// <summary>One ranking entry for display.</summary>
    public class RankData
    {
        public ulong id;
        public int numEventRank;

        // The ranking list's row type gives the score as a 32-bit int, but the ranking record sends it unsigned
        // 32-bit: a long holds every score the server can send, where an int would show a top score as negative.
        public long numEventScore;
        public string emblemAssetString;
        public int numPlayerRank;
        public string textPlayerName;
        public string textPlayerTitle;

        // An entry whose party the ranking record leaves out, like the views gallery's sample rows, shows no
        // characters rather than failing the line: its row walks this list.
        public Character[] characters = [];
    }

    public List<RankData> rankDataList = [];
    public ulong playerId;
    public int indexFocus;
    public bool isPlayerRankEnabled;
    public int numGroup;
    public Action<ulong> actRankData;
    public Action actTop;
    public Action actPlayerRank;
    public Action actReward;
    public Action actReturn;
}
