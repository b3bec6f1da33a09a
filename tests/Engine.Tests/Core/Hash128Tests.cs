/*
 * Checks that a computed Hash128 survives printing and parsing, that two different names hash
 * apart, and that null, empty, short or non-hex text parses to an invalid value instead of
 * throwing.
 */
using Engine;

namespace Engine.Tests.Core;

public class Hash128Tests
{
    [Fact]
    public void Hashes_print_as_32_hex_digits_and_parse_back()
    {
        var hash = Hash128.Compute("bundle/home");
        var text = hash.ToString();
        Assert.Matches("^[0-9a-f]{32}$", text);
        Assert.Equal(hash, Hash128.Parse(text));
        Assert.NotEqual(hash, Hash128.Compute("bundle/shop"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("xyz")]
    [InlineData("0123456789abcdef0123456789abcdeg")]
    public void Anything_else_parses_to_the_invalid_zero_value(string? text) =>
        Assert.False(Hash128.Parse(text).isValid);
}
