public partial class GameData
{
    /// <summary>One gift in the gift box, kept as the server sent it.</summary>
    public class Gift
    {
        public GiftStruct server { get; private set; }

        public static Gift CreateInstance(GiftStruct server) => new() { server = server };
    }

    /// <summary>What receiving one gift gave, kept as the server sent it.</summary>
    public class GiftResult
    {
        public GiftResultStruct server { get; private set; }

        public static GiftResult CreateInstance(GiftResultStruct server) => new() { server = server };
    }
}
