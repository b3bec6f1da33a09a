using Benchmarks.UI;

// Each measure prints its figures and returns non-zero when it misses its budget.
var failures = 0;
if (args.Length == 0 || args.Contains("ui"))
    failures += StillScreen.Run();
var picture = Array.IndexOf(args, "ui-picture");
if (picture >= 0 && picture + 1 < args.Length)
    failures += ListPicture.Run(
        args[picture + 1],
        picture + 2 < args.Length
        && int.TryParse(
            args[picture + 2],
            System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture,
            out var scale
        )
            ? scale
            : 1
    );
return failures;
