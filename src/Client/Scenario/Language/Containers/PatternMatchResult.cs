namespace Velloq;

/// <summary>A pair of values that a pattern routine collected before binding them.</summary>
public readonly record struct PatternMatchResult(GValue lhs2, GValue rhs2);
