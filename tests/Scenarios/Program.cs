/*
 * Parses the command line and picks one of several modes, whose result becomes the process's exit
 * code. The modes are tried in a fixed order and the first that applies wins: a report on existing
 * records, a run of all scenarios with a state report, a plain run of all, the list, then one
 * named scenario. The runs of all go through ScenarioProcessPool, while a single scenario runs in
 * this process through ScenarioRunner. StateCoverage ties the two together: each run writes the
 * states it entered to a file, and the report reads those files afterwards.
 */
using System.CommandLine;
using Engine.Desktop;
using Scenarios.Runner;

var name = new Argument<string?>("name")
{
    Description = "The scenario to run; none lists them.",
    Arity = ArgumentArity.ZeroOrOne,
};
var window = new Option<bool>("--window") { Description = "Run in a visible window at 60 frames a second." };
var shots = new Option<string?>("--shots")
{
    Description = "Save a picture at each checkpoint into DIR.",
    HelpName = "DIR",
};
var all = new Option<bool>("--all") { Description = "Run every scenario, each in its own process, several at a time." };
var states = new Option<bool>("--states")
{
    Description =
        "Run every scenario as --all does, then list the states of the game's tree that none entered; fails when one "
        + "of them is not listed as unreachable in unreachable-states.txt.",
};
var shortForms = new Option<bool>("--short")
{
    Description =
        "With --all or --states, run each long scenario in its short form and leave out those that have none: a "
        + "quicker run that covers less.",
};
var statesFile = new Option<string?>(StateCoverage.FileOption)
{
    Description = "Write the class names of the states this run entered into FILE.",
    HelpName = "FILE",
};
var statesFrom = new Option<string?>("--states-from")
{
    Description =
        "List the states that none of the records in DIR entered (runs made with --states-file), running nothing.",
    HelpName = "DIR",
};
// The default is half the processors, held between 1 and 8: 1 processor halves to 0 and gives 1,
// 12 give 6, 32 give 8.
var jobs = new Option<int>("--jobs")
{
    Description = "How many scenarios run at once with --all.",
    DefaultValueFactory = _ => Math.Clamp(Environment.ProcessorCount / 2, 1, 8),
};
// Hidden keeps the option out of the help, yet it still parses. Its name is the pool's own
// constant, so both sides spell it alike.
var discard = new Option<bool>(ScenarioProcessPool.DiscardDataOption) { Hidden = true };
var data = new Option<string?>("--data")
{
    Description = "Play on this data folder as an earlier run left it, and keep it, instead of a fresh one.",
    HelpName = "DIR",
};
var expectedError = new Option<string?>(ScenarioRunner.ExpectedErrorOption) { Hidden = true };
var root = new RootCommand(
    "Runs the game's scenarios: the real game, played as a player would, on a fresh data folder."
)
{
    name,
    window,
    shots,
    all,
    states,
    shortForms,
    statesFile,
    statesFrom,
    jobs,
    discard,
    data,
    expectedError,
};
root.SetAction(result =>
{
    // Comes first, so it wins over every other mode. Only files ending in .txt directly in the
    // folder count as records.
    if (result.GetValue(statesFrom) is { } records)
    {
        if (!Directory.Exists(records))
        {
            Console.Error.WriteLine($"There is no folder '{records}'.");
            return ScenarioExitCode.Usage;
        }
        return StateCoverage.Report(
            Directory.EnumerateFiles(records, "*.txt"),
            Console.Out,
            StateCoverage.ReadUnreachable(StateCoverage.UnreachableList)
        )
            ? ScenarioExitCode.Passed
            : ScenarioExitCode.Failed;
    }
    var quick = result.GetValue(shortForms);
    // The choice serves both --states and --all, and the states report expects records from this
    // same list.
    var full = quick ? ScenarioCatalog.Short : ScenarioCatalog.Unattended;
    if (result.GetValue(states))
    {
        var folder = Directory.CreateTempSubdirectory("scenario-states-").FullName;
        // Both the option given to each scenario's process and the report below get their paths
        // here, so they must keep agreeing on one file per scenario name.
        string FileOf(Scenario scenario) => Path.Combine(folder, scenario.Name + ".txt");
        var exitCode = ScenarioProcessPool.Run(
            full,
            result.GetValue(jobs),
            Console.Out,
            scenario => [StateCoverage.FileOption, FileOf(scenario)],
            shortForms: quick
        );
        var unreachable = StateCoverage.ReadUnreachable(StateCoverage.UnreachableList);
        var covered = StateCoverage.Report(full.Select(FileOf), Console.Out, unreachable);
        // The records can go only once the report is done with them.
        Directory.Delete(folder, recursive: true);
        // A state missing from the report fails the run even when every scenario passed; otherwise
        // the pool's own exit code stands, so a failed scenario still shows.
        return covered ? exitCode : ScenarioExitCode.Failed;
    }
    if (result.GetValue(all))
        return ScenarioProcessPool.Run(full, result.GetValue(jobs), Console.Out, shortForms: quick);
    var chosen = result.GetValue(name);
    if (chosen is null)
    {
        foreach (var scenario in ScenarioCatalog.All)
            Console.WriteLine($"{scenario.Name, -24} {LongMark(scenario)}{scenario.Description}");
        return ScenarioExitCode.Passed;
    }
    var found = ScenarioCatalog.Find(chosen);
    if (found is null)
    {
        Console.Error.WriteLine($"There is no scenario '{chosen}'; run without a name to list them.");
        return ScenarioExitCode.Usage;
    }
    var options = new ScenarioOptions
    {
        Window = result.GetValue(window),
        ShotsFolder = result.GetValue(shots),
        DiscardData = result.GetValue(discard),
        StatesFile = result.GetValue(statesFile),
        DataFolder = result.GetValue(data),
        ExpectedError = result.GetValue(expectedError),
    };
    try
    {
        return new ScenarioRunner(found, options, Console.Out).Run();
    }
    catch (PlatformUnavailableException unavailable)
    {
        // A missing platform gets an exit code of its own, so a caller can tell it from a failed
        // scenario.
        Console.Error.WriteLine(unavailable.Message);
        return ScenarioExitCode.PlatformUnavailable;
    }
});
return root.Parse(args).Invoke();

// Both marks end in a space because the description follows directly in the listing.
static string LongMark(Scenario scenario) =>
    !scenario.Long ? ""
    : scenario.ShortForm is null ? "(long, not in --short) "
    : "(long, its short form in --short) ";
