using Benchmarks;
using Benchmarks.Physics;
using Benchmarks.UI;

// Each measure prints its figures beside their targets; the exit code is the number of measures that missed.
// Run in Release. Name measures ("engine", "ui", "physics") to run only those; "ui-picture PATH [SCALE]" draws the UI list.
var failures = 0;
if (args.Length == 0 || args.Contains("engine"))
{
    var figures = new List<Figure>(IdleFrame.Measure()) { TemplateClone.Measure() };
    foreach (var figure in figures)
        Console.WriteLine(figure);
    failures += figures.Count(figure => !figure.met);
}
if (args.Length == 0 || args.Contains("ui"))
{
    var figures = new List<Figure>(StillScreen.Measure());
    figures.AddRange(RecycledListScroll.Measure());
    foreach (var figure in figures)
        Console.WriteLine(figure);
    failures += figures.Count(figure => !figure.met);
}
if (args.Length == 0 || args.Contains("physics"))
{
    var figures = CrowdStep.Measure();
    foreach (var figure in figures)
        Console.WriteLine(figure);
    failures += figures.Count(figure => !figure.met);
}
var picture = Array.IndexOf(args, "ui-picture");
if (picture >= 0 && picture + 1 < args.Length)
    failures += ListPicture.Run(args[picture + 1], PictureScale(args, picture + 2));
#if DEBUG
Console.WriteLine("Built in Debug: figures are only meaningful in Release.");
#endif
return failures;

static int PictureScale(string[] args, int at) =>
    at < args.Length
    && int.TryParse(
        args[at],
        System.Globalization.NumberStyles.Integer,
        System.Globalization.CultureInfo.InvariantCulture,
        out var scale
    )
        ? scale
        : 1;
