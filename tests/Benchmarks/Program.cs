using Benchmarks;
using Benchmarks.UI;

// Each measure prints its figures beside their targets; the exit code is the number of measures that missed.
// Run in Release. Name measures ("engine", "ui") to run only those.
var failures = 0;
if (args.Length == 0 || args.Contains("engine"))
{
    var figures = new List<Figure>(IdleFrame.Measure()) { TemplateClone.Measure() };
    foreach (var figure in figures)
        Console.WriteLine(figure);
    failures += figures.Count(figure => !figure.met);
}
if (args.Length == 0 || args.Contains("ui"))
    failures += StillScreen.Run();
#if DEBUG
Console.WriteLine("Built in Debug: figures are only meaningful in Release.");
#endif
return failures;
