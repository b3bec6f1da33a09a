/*
 * Runs the flow generator on small state-machine descriptions and checks its diagnostics and the
 * C# it produces. Most tests extend Tree, a valid description, with extra lines or a changed one,
 * pass it to FlowRun.Run as named files, and expect either faults at exact lines or none. Where
 * none are expected, FlowRun.Compile then compiles the output, and the text of the generated trees
 * is searched for names and their order. Because line numbers are part of the checks, a line added
 * to Tree or to a template shifts the expected values.
 */
namespace Generators.Tests.Flow;

public class FlowGeneratorTests
{
    private const string Tree = """
        namespace Probe
        root RootMachine
        param RootMachineParameter
        machine RootMachine
          initial AState copy
          state AState -> BState, FatalErrorState
          state BState -> AState => ChildMachine copy
        machine ChildMachine
          initial CState copy
          state CState
        param FatalErrorStateParameter : RootMachineParameter
        state FatalErrorState (FatalErrorStateParameter)
        """;

    public static TheoryData<string, int, string> Faults =>
        new()
        {
            { "namespace Probe\nroot RootMachine\nmachine RootMachine\n  stat AState", 4, "a machine holds" },
            { Tree + "\nbanana", 13, "unknown declaration" },
            {
                Tree.Replace("state CState", "state CState -> AState"),
                10,
                "edge target AState is not a state of ChildMachine"
            },
            {
                Tree.Replace("initial CState copy", "initial AState"),
                9,
                "initial state AState is not a state of ChildMachine"
            },
            { Tree.Replace("=> ChildMachine copy", "=> Nowhere"), 7, "child machine Nowhere is not declared" },
            { Tree + "\nmachine Stray", 13, "machine Stray is the child of no state" },
            { Tree + "\nextend ChildMachine\n  state AState", 14, "state AState is declared twice" },
            {
                Tree.Replace(
                    "param RootMachineParameter",
                    "param RootMachineParameter\nparam AStateParameter\n  int count"
                ),
                7,
                "copy cannot build AStateParameter"
            },
            { Tree + "\nextend ChildMachine\n  apply Missing(X)", 14, "unknown template Missing" },
            { Tree + "\ntemplate Open(Host)\nstate {Host}State", 13, "template Open has no end line" },
            {
                Tree.Replace("param RootMachineParameter", "param RootMachineParameter :"),
                3,
                "a base class is missing"
            },
            { Tree.Replace("state CState", "state CState : "), 10, "a base class is missing" },
            {
                Tree.Replace("state CState", "state CState (CStateParameter) => ChildMachine")
                    + "\nparam CStateParameter : RootMachineParameter",
                10,
                "child machine ChildMachine of CState already holds ChildMachine"
            },
            {
                Tree.Replace("state CState", "state CState (CStateParameter) => RootMachine")
                    + "\nparam CStateParameter : RootMachineParameter",
                10,
                "child machine RootMachine of CState already holds ChildMachine"
            },
            { Tree + "\ntemplate Open\nstate OpenState\nend", 13, "expected: template Name(Parameter, ...)" },
            { Tree + "\npartial NowhereState\n  int count;", 13, "partial names NowhereState, which is not declared" },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyFlowFileFailsTheBuildAtItsLine(string flow, int line, string message)
    {
        // The path given here is only a name for the text, and it is the one that the diagnostics
        // must carry.
        var result = FlowRun.Run(("/flows/Probe.flow", flow));

        Assert.All(result.Diagnostics, d => Assert.Equal("FLOW001", d.Id));
        Assert.All(result.Diagnostics, d => Assert.Equal(Microsoft.CodeAnalysis.DiagnosticSeverity.Error, d.Severity));
        // A faulty text may give several diagnostics, so the expected one is picked by its message
        // and must occur exactly once.
        var fault = Assert.Single(result.Diagnostics, d => d.GetMessage().Contains(message));
        var span = fault.Location.GetLineSpan();
        Assert.Equal("/flows/Probe.flow", span.Path);
        // Roslyn counts lines from 0, the table from 1.
        Assert.Equal(line, span.StartLinePosition.Line + 1);
        // A fault stops all output, so a broken flow file does not also yield half-built classes.
        Assert.Empty(result.GeneratedTrees);
    }

    [Fact]
    public void AFaultInATemplateIsReportedAtTheTemplateLineAndNamesTheApplyLine()
    {
        var family = "template Family(Host)\n{Host}FamilyState -> {Missing}\nend\n";
        var host = Tree + "\nextend ChildMachine\n  apply Family(C)";

        var result = FlowRun.Run(("/flows/Family.flow", family), ("/flows/Probe.flow", host));

        var fault = Assert.Single(result.Diagnostics);
        Assert.Equal("/flows/Family.flow", fault.Location.GetLineSpan().Path);
        Assert.Equal(2, fault.Location.GetLineSpan().StartLinePosition.Line + 1);
        Assert.Contains("applied at Probe.flow line 14", fault.GetMessage());
    }

    [Fact]
    public void ATemplateAppliedPerHostYieldsOneCompilingFamilyEach()
    {
        // Each apply replaces the placeholders by its arguments. With Host = A and Back = AState,
        // {Host}MenuState becomes AMenuState and {Back}Transition becomes AStateTransition.
        var family = """
            template Menu(Host, Back)
            state {Host}MenuState -> {Back}, FatalErrorState => {Host}MenuStateMachine copy
            param {Host}MenuStateMachineParameter
              late {Back}Transition back
            machine {Host}MenuStateMachine
              initial {Host}MenuTopState copy
              state {Host}MenuTopState -> FatalErrorState
            end
            """;
        var hosts = Tree + "\nextend RootMachine\n  apply Menu(A, AState)\n  apply Menu(B, BState)";

        var result = FlowRun.Run(("/flows/Menu.flow", family), ("/flows/Probe.flow", hosts));

        Assert.Empty(result.Diagnostics);
        Assert.Empty(FlowRun.Compile(result));
        // The registry names types as reflection does, with a plus sign between an outer type and
        // one nested in it.
        var registry = result.GeneratedTrees.Single(t => t.FilePath.EndsWith("Registry.g.cs")).ToString();
        foreach (
            var name in new[]
            {
                "AMenuState",
                "BMenuState+ToStateMachineTransition",
                "BMenuStateMachine+ToStateTransition",
                "AMenuTopStateTransition",
            }
        )
        {
            Assert.Contains("\"Probe." + name + "\"", registry);
        }
        // The family's machines reach the fatal-error state through their own instance of it.
        Assert.Contains("\"AMenuTopState\", \"FatalErrorState\"", registry);
    }

    [Fact]
    public void AnArgumentInParenthesesGivesATemplateAListInTheHostsOwnOrder()
    {
        var family = """
            template Menu(Host, Edges)
            state {Host}MenuState -> {Edges}
            end
            """;
        // The inner parentheses make a list count as one argument, although it contains a comma.
        // The two hosts pass the same states in opposite order, so a fixed or sorted order would
        // fail for one of them.
        var hosts =
            Tree
            + "\nextend RootMachine\n  apply Menu(A, (AState, FatalErrorState))\n  apply Menu(B, (FatalErrorState, AState))";

        var result = FlowRun.Run(("/flows/Menu.flow", family), ("/flows/Probe.flow", hosts));

        Assert.Empty(result.Diagnostics);
        Assert.Empty(FlowRun.Compile(result));
        var text = string.Concat(result.GeneratedTrees.Select(t => t.ToString()));
        // Finds the class of the host's menu state first and searches for the transition member
        // from there on, so that a member of an earlier class is not taken. The space after
        // "MenuState" keeps longer names, such as AMenuStateTransition, from matching.
        int At(string host, string target) =>
            text.IndexOf(
                "public " + target + "Transition " + target + "Transition",
                text.IndexOf("class " + host + "MenuState ", System.StringComparison.Ordinal),
                System.StringComparison.Ordinal
            );
        Assert.True(At("A", "AState") < At("A", "FatalErrorState"));
        Assert.True(At("B", "FatalErrorState") < At("B", "AState"));
    }

    [Fact]
    public void ATemplateNamedByAnArgumentLandsInItsPlaceAndOneWithoutLinesAddsNothing()
    {
        // The Extra argument is itself the name of a template, applied in the middle of the
        // machine. For A this becomes Notice(A), which adds a state between the top and the last
        // one; for B it becomes NoNotice(B), which has no lines.
        var family = """
            template Menu(Host, Extra)
            state {Host}MenuState => {Host}MenuStateMachine copy
            machine {Host}MenuStateMachine
              initial {Host}MenuTopState copy
              state {Host}MenuTopState
              apply {Extra}({Host})
              state {Host}MenuLastState
            end
            template Notice(Host)
            state {Host}MenuNoticeState -> {Host}MenuTopState
            end
            template NoNotice(Host)
            end
            """;
        var hosts = Tree + "\nextend RootMachine\n  apply Menu(A, Notice)\n  apply Menu(B, NoNotice)";

        var result = FlowRun.Run(("/flows/Menu.flow", family), ("/flows/Probe.flow", hosts));

        Assert.Empty(result.Diagnostics);
        Assert.Empty(FlowRun.Compile(result));
        var registry = result.GeneratedTrees.Single(t => t.FilePath.EndsWith("Registry.g.cs")).ToString();
        // The order in the registry follows the lines after expansion, so the inserted state must
        // stand in the middle and not at the end.
        Assert.Contains("{ \"AMenuTopState\", \"AMenuNoticeState\", \"AMenuLastState\" }", registry);
        Assert.Contains("{ \"BMenuTopState\", \"BMenuLastState\" }", registry);
        Assert.DoesNotContain("BMenuNoticeState", registry);
    }

    [Fact]
    public void APartialBlockGivesEachHostItsBehaviourAndACompileErrorInItNamesTheFlowLine()
    {
        var family = """
            template Menu(Host, Back)
            state {Host}MenuState -> {Back} => {Host}MenuStateMachine copy
            machine {Host}MenuStateMachine
              initial {Host}MenuTopState copy
              state {Host}MenuTopState
            partial {Host}MenuState
              public {Back}Transition Back() => {Back}Transition;
              public int Count()
              {
                  return {Host}Missing;
              }
            end
            """;
        var hosts = Tree + "\nextend RootMachine\n  apply Menu(A, AState)\n  apply Menu(B, BState)";

        var result = FlowRun.Run(("/flows/Menu.flow", family), ("/flows/Probe.flow", hosts));

        // The generator does not check the C# in the block, so the mistake shows up only when the
        // output is compiled.
        Assert.Empty(result.Diagnostics);
        var errors = FlowRun.Compile(result);
        // The compiler quotes the unknown name in its message, so the part after the first quote
        // mark is that name. Each host gives one error, sorted here because their order does not
        // matter.
        Assert.Equal(["AMissing", "BMissing"], errors.Select(e => e.GetMessage().Split('\'')[1]).Order());
        Assert.All(errors, e => Assert.Equal("/flows/Menu.flow", e.Location.GetMappedLineSpan().Path));
        // The mapped span follows the line directives in the generated code back to the flow file.
        // Both errors lead to the same template line, since both classes come from it.
        Assert.All(errors, e => Assert.Equal(10, e.Location.GetMappedLineSpan().StartLinePosition.Line + 1));
    }

    [Fact]
    public void ANoCopyParameterHasOnlyTheConstructorFromItsParentAndANoFromOneOnlyItsCopy()
    {
        // The blank first line of the added text supplies the newline that Tree lacks at its end.
        // No state uses these parameters, which is allowed, unlike a machine without a parent
        // state.
        var flow =
            Tree
            + """

                param DState1Parameter : RootMachineParameter nocopy implements CHFSM.Parameter
                  int value
                param DState2Parameter : RootMachineParameter
                  int value
                param DState3Parameter : RootMachineParameter nofrom
                  int value
                """;

        var result = FlowRun.Run(("/flows/Probe.flow", flow));

        Assert.Empty(result.Diagnostics);
        Assert.Empty(FlowRun.Compile(result));
        var text = string.Concat(result.GeneratedTrees.Select(t => t.ToString()));
        Assert.DoesNotContain("DState1Parameter(DState1Parameter other)", text);
        Assert.Contains("DState1Parameter(RootMachineParameter parent, int value)", text);
        Assert.Contains("DState2Parameter(DState2Parameter other)", text);
        // A nofrom parameter keeps its copy but leaves the constructor from the parent to its own file.
        Assert.Contains("DState3Parameter(DState3Parameter other)", text);
        // The search text stops before the end of the parameter list, so a constructor from the
        // parent is found whatever values follow.
        Assert.DoesNotContain("DState3Parameter(RootMachineParameter parent", text);
    }

    [Fact]
    public void AParameterListsItsCopyFirstUnlessItAsksForTheConstructorFromItsParentFirst()
    {
        // The three cases are the default order, fromfirst beside nofrom, where only the copy is
        // left to list, and fromfirst with both constructors present.
        var flow =
            Tree
            + """

                param DState1Parameter : RootMachineParameter
                  int value
                param DState2Parameter : RootMachineParameter nofrom fromfirst
                  int value
                param DState3Parameter : RootMachineParameter fromfirst implements CHFSM.Parameter
                  int value
                """;

        var result = FlowRun.Run(("/flows/Probe.flow", flow));

        Assert.Empty(result.Diagnostics);
        Assert.Empty(FlowRun.Compile(result));
        var text = string.Concat(result.GeneratedTrees.Select(t => t.ToString()));
        int At(string constructor) => text.IndexOf(constructor, StringComparison.Ordinal);
        Assert.True(
            At("DState1Parameter(DState1Parameter other)")
                < At("DState1Parameter(RootMachineParameter parent, int value)")
        );
        Assert.Contains("DState2Parameter(DState2Parameter other)", text);
        Assert.DoesNotContain("DState2Parameter(RootMachineParameter parent", text);
        var from = At("DState3Parameter(RootMachineParameter parent, int value)");
        // IndexOf gives -1 for a missing text, which would also count as earlier, so the
        // constructor must first be shown to exist.
        Assert.True(from >= 0 && from < At("DState3Parameter(DState3Parameter other)"));
    }
}
