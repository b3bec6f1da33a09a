using Benchmarks;

// Measures the engine's frame and clone costs against their targets. Run in Release.
var figures = new List<Figure>(IdleFrame.Measure()) { TemplateClone.Measure() };
foreach (var figure in figures)
    Console.WriteLine(figure);
#if DEBUG
Console.WriteLine("Built in Debug: figures are only meaningful in Release.");
#endif
return figures.All(figure => figure.met) ? 0 : 1;
