namespace Nemor;

public partial class MarketStateParameter
{
    /// <summary>The event id of a market not opened from an event.</summary>
    public const uint NoEvent = 0;

    public enum EntryType
    {
        Menu = 0,
        EventTop = 1,
        UseLimitBreakPiece = 2,
        HomeBanner = 3,
    }

    public enum TabType
    {
        Tip = 0,
        LimitBreakPiece = 1,
        Event = 2,
    }
}
