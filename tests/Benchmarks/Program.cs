using Benchmarks.Physics;
using Benchmarks.UI;

// Each measure prints its figures and returns non-zero when it misses its budget.
var failures = 0;
if (args.Length == 0 || args.Contains("ui"))
    failures += StillScreen.Run();
if (args.Length == 0 || args.Contains("physics"))
    failures += CrowdStep.Run();
return failures;
