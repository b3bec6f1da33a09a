namespace ContentCompiler.Scripts.Commands;

/// <summary>One positional parameter of a command; a required one must be written.</summary>
public sealed record ScriptParameter(string Name, ArgumentShape Shape, bool Required);
