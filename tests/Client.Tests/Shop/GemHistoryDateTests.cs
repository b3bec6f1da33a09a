using Nemor;

namespace Client.Tests.Shop;

/// <summary>The gem history's dates come as server time and read as Japan time, nine hours ahead.</summary>
public sealed class GemHistoryDateTests
{
    [Theory]
    [InlineData("2026-12-31 15:30:00", "2027/01/01 00:30:00")]
    [InlineData("2026-06-01 02:05:09", "2026/06/01 11:05:09")]
    [InlineData("2026-03-01T14:59:59Z", "2026/03/01 23:59:59")]
    [InlineData("not a date", "not a date")]
    [InlineData("", "")]
    public void A_server_date_reads_in_Japan_time(string stored, string shown) =>
        Assert.Equal(shown, HCHistoryState<GeneralHCShopHCHistoryStateParameter>.FormatDate(stored));
}
