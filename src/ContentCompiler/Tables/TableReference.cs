namespace ContentCompiler.Tables;

/// <summary>
/// A column whose non-zero values must name a row of another table by its column <paramref name="ToField"/>.
/// Tables are named as their sources are (<c>VEK</c>, <c>StageEnemy</c>).
/// </summary>
public sealed record TableReference(string From, string Field, string To, string ToField = "id");
