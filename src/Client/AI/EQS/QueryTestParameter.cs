/*
 * Holds the switches and bounds QueryTest reads as it runs; by default a test drops no candidate
 * and adds its normalised scores.
 */
namespace Corvel.EQS;

/// <summary>The settings every test has.</summary>
public class QueryTestParameter
{
    public enum FilterType
    {
        None = 0,
        Minimum = 1,
        Maximum = 2,
        Range = 3,
        OutOfRange = 4,
    }

    public bool Enabled = true;
    public bool ResetScore;
    public bool ResetFilter;
    public bool NormalizeScore = true;
    public bool InverseScore;
    public float ScoreFactor = 1f;
    public bool Smoothing;
    /// <summary>
    /// Skips adjusting and adding, leaving the test to act as a filter.
    /// </summary>
    public bool DiscardScore;
    public FilterType Filter = FilterType.None;
    public float FilterMin;
    public float FilterMax;
}
