/*
 * Holds one measurement with its upper limit: a value equal to the target still passes, so a
 * target of 0 bytes tolerates no allocation.
 */
using System.Globalization;

namespace Benchmarks;

/// <summary>One measured figure, printed beside its target.</summary>
public sealed record Figure(string name, double value, double target, string unit)
{
    public bool met => value <= target;

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{name, -44} {value, 10:0.0000} {unit, -6} target <= {target:0.###} {unit}  {(met ? "ok" : "OVER TARGET")}"
        );
}
