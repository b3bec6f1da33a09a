/*
 * Pins how records built straight from JSON text behave when members are missing, of another type
 * or malformed. No host or plugin is needed, because each record parses the string given to it and
 * the tests read its values back.
 */
using CorvelGameLib;

namespace Client.Tests.Platform;

public sealed class PluginRecordTests
{
    const string Json = """{"n":3.7,"t":"12","bad":"x","flag":true,"obj":{}}""";

    /// <summary>
    /// A number is cut to its whole part, so 3.7 gives 3. readAsInt also parses text, but optInt
    /// does not and returns its fallback 5 for "12". readAsString gives null for a member of
    /// another type and an empty string for an absent one.
    /// </summary>
    [Theory]
    [InlineData("n", 3, null, 3)]
    [InlineData("t", 12, "12", 5)]
    [InlineData("bad", 0, "x", 5)]
    [InlineData("flag", 0, null, 5)]
    [InlineData("absent", 0, "", 5)]
    public void Members_read_leniently(string key, int asInt, string? asString, int optional)
    {
        var record = new PluginObjectBase(Json);
        Assert.Equal(asInt, record.readAsInt(key));
        Assert.Equal(asString, record.readAsString(key));
        Assert.Equal(optional, record.optInt(key, 5));
    }

    [Fact]
    public void Text_that_is_not_an_object_gives_no_table()
    {
        Assert.Null(new PluginObjectBase("[1,2]").mJsonData);
        Assert.Null(new PluginObjectBase("{").mJsonData);
        Assert.Equal(0, new Balance("[1]").getTotal());
    }

    /// <summary>
    /// Level 2 shows an internal error text carrying the code. At level 1, code 7004 has a fixed
    /// text that wins over the message, while 99 keeps its own message. Level 0 keeps the message
    /// even for 7004.
    /// </summary>
    [Theory]
    [InlineData(2, 7004, "", "システムに内部エラーが発生しました。エラーコード:7004")]
    [InlineData(1, 7004, "other", "引継ぎコードとパスワードの検証に失敗しました。")]
    [InlineData(1, 99, "own text", "own text")]
    [InlineData(0, 7004, "info text", "info text")]
    public void Error_messages_follow_the_level(int level, int code, string message, string shown)
    {
        var error = new PaymentError(
            $$"""{"error_code":{{code}},"error_level":{{level}},"error_message":"{{message}}"}"""
        );
        Assert.Equal(shown, error.ErrorMessage);
    }

    [Fact]
    public void Lists_read_their_entries_and_totals()
    {
        var balances = new BalanceList(
            """{"has_next":true,"offset":"9","balances":[{"amount_charge":"5","amount_free":"7"},{"amount_charge":"x","amount_free":"1"}]}"""
        );
        // The unreadable amount "x" counts as zero, so the total is 5 + 7 + 0 + 1 = 13.
        Assert.Equal("13", balances.getTotalBalance());
        Assert.Equal("12", balances.getBalances()[0].getTotal());
        Assert.True(balances.hasMore());
        var accounts = Migration3rdPartyUserAccount.parseList(
            """{"accounts":[{"platform":3,"hashed_account_id":"h","status":1}]}"""
        );
        Assert.Equal((3, "h"), (accounts[0].platform, accounts[0].hashedAccountId));
        Assert.Empty(Ticket.parseList("[]"));
        Assert.Equal("", Assert.Single(Ticket.parseList("""{"tickets":[{}]}""")).AmenityLabel);
        var setting = new PurchaseAlertSetting(true, 3000);
        Assert.Equal((true, 3000d), (setting.AlertPurchase, setting.ThresholdAmount));
    }
}
