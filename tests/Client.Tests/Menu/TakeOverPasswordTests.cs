/*
 * Checks HomeFooterMenuTopState.ValidatePassword at both length limits, with 7 and 33 characters
 * refused and 8 and 32 accepted, and with null, punctuation, spaces, full-width letters and
 * accented letters, which Unicode counts as letters but the rule refuses.
 */
using Nemor;
using Xunit;

namespace Client.Tests.Menu;

public class TakeOverPasswordTests
{
    [Theory]
    [InlineData("lanterns", true)]
    [InlineData("Lantern2026Road", true)]
    [InlineData("abcdefghijklmnopqrstuvwxyz012345", true)]
    [InlineData("lantern", false)]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("lantern-42", false)]
    [InlineData("lantern 42", false)]
    [InlineData("lanternあ42", false)]
    [InlineData("ｌａｎｔｅｒｎ42", false)]
    [InlineData("lantern4\u00e9", false)]
    public void A_password_is_8_to_32_ascii_letters_and_digits(string? password, bool valid) =>
        Assert.Equal(valid, HomeFooterMenuTopState.ValidatePassword(password!));
}
