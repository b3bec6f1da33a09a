/// <summary>The shape of the announcement log file: the logged list, one (id, update count) per announcement.</summary>
public partial class AnnouncementCache
{
    [Serializable]
    public struct History
    {
        public Log[] log;
    }

    [Serializable]
    public struct Log
    {
        public uint id;
        public int ucnt;
    }
}
