using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Generators.Tests;

/// <summary>
/// Rules the compiler does not hold the game's own source to. A failure must never pass without a word: a catch
/// block that does nothing hides the fault it caught, so every catch handles, logs or rethrows.
/// </summary>
public sealed class SourceRulesTests
{
    [Fact]
    public void No_catch_block_in_the_source_is_empty()
    {
        var faults = new List<string>();
        foreach (var file in SourceFiles())
            faults.AddRange(EmptyCatches(File.ReadAllText(file)).Select(line => $"{Relative(file)}:{line}"));
        Assert.True(
            faults.Count == 0,
            "empty catch blocks:" + Environment.NewLine + string.Join(Environment.NewLine, faults)
        );
    }

    [Theory]
    [InlineData("try { Run(); } catch { }", 1)]
    [InlineData("try { Run(); } catch (IOException) { /* nothing to do */ }", 1)]
    [InlineData("try { Run(); } catch (Exception e) when (e is IOException) {\n // ignored\n }", 1)]
    [InlineData("try { Run(); } catch (IOException e) { Log(e); }", 0)]
    [InlineData("try { Run(); } catch (IOException) { throw; }", 0)]
    [InlineData("try { Run(); } catch (IOException) { return; }", 0)]
    public void An_empty_catch_is_found_comments_or_not(string body, int expected)
    {
        var source = $"class C {{ void M() {{ {body} }} void Run() {{ }} void Log(object o) {{ }} }}";
        Assert.Equal(expected, EmptyCatches(source).Count());
    }

    static IEnumerable<int> EmptyCatches(string source) =>
        CSharpSyntaxTree
            .ParseText(source)
            .GetRoot()
            .DescendantNodes()
            .OfType<CatchClauseSyntax>()
            .Where(clause => clause.Block.Statements.Count == 0)
            .Select(clause => clause.GetLocation().GetLineSpan().StartLinePosition.Line + 1);

    static IEnumerable<string> SourceFiles()
    {
        var src = Path.Combine(RepositoryRoot(), "src");
        return Directory
            .EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(file => !IsBuildOutput(Path.GetRelativePath(src, file)));
    }

    static bool IsBuildOutput(string relative) =>
        relative.Split(Path.DirectorySeparatorChar).Any(part => part is "obj" or "bin");

    static string Relative(string file) => Path.GetRelativePath(RepositoryRoot(), file);

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TolvarinOrbelline.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("the repository's root was not found above the test's folder");
    }
}
