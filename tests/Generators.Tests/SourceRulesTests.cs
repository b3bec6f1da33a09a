using Generators.Tests.Flow;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Generators.Tests;

/// <summary>
/// Rules the compiler does not hold the game's own source to. A failure must never pass without a word: a catch
/// block that does nothing hides the fault it caught, so every catch handles, logs or rethrows. The C# that flow
/// files hold is held to the same rules: it is read as the build compiles it, and a fault in it is named at its line
/// of the flow file.
/// </summary>
public sealed class SourceRulesTests
{
    [Fact]
    public void No_catch_block_in_the_source_is_empty()
    {
        var faults = new List<string>();
        foreach (var file in SourceFiles())
            faults.AddRange(EmptyCatches(File.ReadAllText(file)).Select(line => $"{Relative(file)}:{line}"));
        faults.AddRange(FlowEmptyCatches(FlowFiles().Select(file => (file, File.ReadAllText(file))).ToArray()));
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

    [Fact]
    public void An_empty_catch_in_a_flow_is_found_at_its_flow_line()
    {
        const string flow = """
            namespace Probe
            root RootMachine
            machine RootMachine
              initial AState
              state AState
            template Guarded(Host)
            partial {Host}
              void Run() { }

              public void Safe()
              {
                  try { Run(); }
                  catch (System.Exception) { }
              }
            end
            apply Guarded(AState)
            partial RootMachine
              void Close() { try { } catch { return; } }
            """;

        var faults = FlowEmptyCatches(("Probe.flow", flow));

        Assert.Equal(["Probe.flow:13"], faults);
    }

    static IEnumerable<int> EmptyCatches(string source) =>
        EmptyCatchClauses(CSharpSyntaxTree.ParseText(source))
            .Select(clause => clause.GetLocation().GetLineSpan().StartLinePosition.Line + 1);

    static IEnumerable<CatchClauseSyntax> EmptyCatchClauses(SyntaxTree tree) =>
        tree.GetRoot()
            .DescendantNodes()
            .OfType<CatchClauseSyntax>()
            .Where(clause => clause.Block.Statements.Count == 0);

    // The flows' C# as the generator writes it, each line marked with its place in the flow file; a template's lines
    // are read once per host that applies it, so a fault there is named once.
    static List<string> FlowEmptyCatches(params (string Path, string Text)[] flows)
    {
        var result = FlowRun.Run(flows);
        Assert.Empty(result.Diagnostics.Where(d => d.Severity == DiagnosticSeverity.Error));
        return result
            .GeneratedTrees.SelectMany(EmptyCatchClauses)
            .Select(clause => clause.GetLocation().GetMappedLineSpan())
            .Select(span => $"{Relative(span.Path)}:{span.StartLinePosition.Line + 1}")
            .Distinct()
            .ToList();
    }

    static IEnumerable<string> SourceFiles()
    {
        var src = Path.Combine(RepositoryRoot(), "src");
        return Directory
            .EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(file => !IsBuildOutput(Path.GetRelativePath(src, file)));
    }

    static IEnumerable<string> FlowFiles()
    {
        var src = Path.Combine(RepositoryRoot(), "src");
        return Directory
            .EnumerateFiles(src, "*.flow", SearchOption.AllDirectories)
            .Where(file => !IsBuildOutput(Path.GetRelativePath(src, file)))
            .Order(StringComparer.Ordinal);
    }

    static bool IsBuildOutput(string relative) =>
        relative.Split(Path.DirectorySeparatorChar).Any(part => part is "obj" or "bin");

    static string Relative(string file) =>
        Path.IsPathRooted(file) ? Path.GetRelativePath(RepositoryRoot(), file) : file;

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TolvarinOrbelline.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("the repository's root was not found above the test's folder");
    }
}
