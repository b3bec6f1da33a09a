/*
 * Reads the guide from the repository and compiles the code blocks of its worked example, so an
 * edit to either the guide or the compiler that parts them fails here. Examples finds the blocks
 * through RepositoryRoot, and the test compiles the first as the library that the other two may
 * call.
 */
using System.Text.RegularExpressions;
using ContentCompiler.Scripts;

namespace ContentCompiler.Tests.Scripts;

/// <summary>The worked example of the content guide compiles as written.</summary>
public class DocumentationTests
{
    /// <summary>
    /// The first three blocks after the heading count, in the order library, script, message table.
    /// Their opening fences must be bare, with the line break straight after the backticks.
    /// </summary>
    static List<string> Examples()
    {
        var guide = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "content.md"));
        var section = guide[guide.IndexOf("### Worked example", StringComparison.Ordinal)..];
        return Regex
            .Matches(section, "```\n(.*?)```", RegexOptions.Singleline)
            .Select(m => m.Groups[1].Value)
            .Take(3)
            .ToList();
    }

    static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries until a folder holds the solution file; Parent is null
        // above the drive's root, which ends the search with an exception.
        while (!File.Exists(Path.Combine(folder.FullName, "TolvarinOrbelline.slnx")))
            folder = folder.Parent
                ?? throw new DirectoryNotFoundException("the repository root is not above the tests");
        return folder.FullName;
    }

    [Fact]
    public void The_worked_example_compiles()
    {
        var examples = Examples();
        var compiler = new ScriptCompiler();
        var library = compiler.Compile(examples[0], "subroutine.vel");
        Assert.True(library.Succeeded, string.Join("\n", library.Errors));
        compiler.Library = library.Functions;
        foreach (var (source, file) in examples.Skip(1).Zip(["script.vel", "message.vel"]))
        {
            var result = compiler.Compile(source, file);
            Assert.True(result.Succeeded, string.Join("\n", result.Errors));
        }
    }
}
