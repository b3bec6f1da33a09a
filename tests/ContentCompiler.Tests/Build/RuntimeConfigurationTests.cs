/*
 * Checks that the runtime configuration and the application version are compiled into enciphered
 * blocks that Cryptograph.Decrypt turns back into the same JSON, and that faulty sources are
 * refused. Each test writes its JSON to one temporary file and passes it to a compiler with the
 * key material and an error list. The compiler adds its mistakes to that list and returns null in
 * place of a block.
 */
using System.Text;
using ContentCompiler.Build;
using ContentCompiler.Tests.Tables;

namespace ContentCompiler.Tests.Build;

public sealed class RuntimeConfigurationTests : IDisposable
{
    private readonly string source = Path.Combine(Path.GetTempPath(), "runtime-config-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => File.Delete(source);

    private (byte[] block, List<ContentError> errors) Compile(string json)
    {
        File.WriteAllText(source, json);
        var errors = new List<ContentError>();
        return (RuntimeConfigurationCompiler.Compile(source, TableSources.KeyMaterial, errors), errors);
    }

    [Fact]
    public void TheConfigurationIsEncipheredAsTheClientReadsIt()
    {
        const string json = """{"payment_app_id":"tolvarin-orbelline","migration_path":""}""";

        var (block, errors) = Compile(json);

        Assert.Empty(errors);
        // Decrypt answers through callbacks, and text is compared right after the call, so the
        // success callback must have run by then. A failure is rethrown and fails the test.
        string text = null;
        Cryptograph.Decrypt(Encoding.UTF8, block, t => text = t, e => throw e);
        Assert.Equal(json, text);
    }

    [Theory]
    [InlineData("""{"payment_app_idd":"x"}""", "the client reads no setting \"payment_app_idd\"")]
    [InlineData("""{"api_host":3}""", "\"api_host\" is not a text")]
    [InlineData("""["api_host"]""", "the configuration is an object of texts")]
    [InlineData("""{"api_host":""", "")]
    public void AMistakeNamesTheFileAndWritesNothing(string json, string message)
    {
        var (block, errors) = Compile(json);

        Assert.Null(block);
        var error = Assert.Single(errors);
        // The error carries the compiler's SourceFile constant, not the path of the temporary file
        // that was read.
        Assert.Equal(RuntimeConfigurationCompiler.SourceFile, error.file);
        Assert.Contains(message, error.message);
    }

    [Fact]
    public void TheVersionIsEncipheredAsTheClientReadsItAndAnUnknownFieldIsAMistake()
    {
        const string json = """{"major":"1","minor":"0","patch":"0","branch":"","stamp":""}""";
        File.WriteAllText(source, json);
        var errors = new List<ContentError>();

        var block = ApplicationVersionCompiler.Compile(source, TableSources.KeyMaterial, errors);

        Assert.Empty(errors);
        string text = null;
        Cryptograph.Decrypt(Encoding.UTF8, block, t => text = t, e => throw e);
        Assert.Equal(json, text);

        // The same error list serves both compiles. It was just found empty, so the single error
        // below belongs to this one, and the absent minor, patch, branch and stamp add none.
        File.WriteAllText(source, """{"major":"1","build":"9"}""");
        Assert.Null(ApplicationVersionCompiler.Compile(source, TableSources.KeyMaterial, errors));
        var error = Assert.Single(errors);
        Assert.Equal(
            (ApplicationVersionCompiler.SourceFile, "the client reads no version field \"build\""),
            (error.file, error.message)
        );
    }
}
