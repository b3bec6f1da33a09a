namespace Nemor.ViewModel;

/// <summary>The ranking list of an event.</summary>
public class ModalRankList : ViewModel
{
    /// <summary>One ranking entry for display.</summary>
    public class RankData
    {
        public ulong id;
        public int numEventRank;
        public long numEventScore;
        public string emblemAssetString;
        public int numPlayerRank;
        public string textPlayerName;
        public string textPlayerTitle;
        public Character[] characters = [];
    }
}
