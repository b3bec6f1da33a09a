/*
 * Checks the command line's server options: which addresses are accepted, how they are normalized
 * and which options exclude each other. Parse runs the real command with a callback that captures
 * the options, so no game starts.
 */
using Desktop.Startup;

namespace Desktop.Tests.Startup;

public sealed class GameCommandTests
{
    [Theory]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080/")]
    [InlineData("https://game.example/api", "https://game.example/api/")]
    [InlineData("https://game.example/api/", "https://game.example/api/")]
    public void Another_server_is_an_http_address_that_paths_resolve_below(string given, string expected)
    {
        var (options, errors) = Parse("--server", given);

        Assert.Empty(errors);
        Assert.Equal(new Uri(expected), options!.Server);
        // Uri resolution replaces whatever follows the last slash, so without the added one, /api
        // would be lost and the result would be /maintenance.
        Assert.Equal(new Uri(expected + "maintenance"), new Uri(options.Server!, "maintenance"));
    }

    [Theory]
    [InlineData("game.example")]
    [InlineData("ftp://game.example/")]
    [InlineData("file:///etc/passwd")]
    public void Anything_but_an_http_address_is_refused(string given)
    {
        var (options, errors) = Parse("--server", given);

        Assert.Null(options);
        Assert.Contains(errors, error => error.Contains("http or https"));
    }

    [Fact]
    public void The_local_server_is_the_default_and_an_ended_service_is_its_alone()
    {
        Assert.Null(Parse().options!.Server);

        // The address is valid by itself, so the error can only come from combining it with
        // --service-ended.
        var (options, errors) = Parse("--server", "http://127.0.0.1:1/", "--service-ended");

        Assert.Null(options);
        Assert.Contains(errors, error => error.Contains("--service-ended"));
    }

    private static (GameOptions? options, IReadOnlyList<string> errors) Parse(params string[] args)
    {
        GameOptions? seen = null;
        var result = GameCommand
            .Create(options =>
            {
                seen = options;
                return 0;
            })
            .Parse(args);
        var errors = result.Errors.Select(error => error.Message).ToList();
        // The callback runs only when parsing found no error, so null options mean that the
        // command line was refused.
        if (errors.Count == 0)
            result.Invoke();
        return (seen, errors);
    }
}
