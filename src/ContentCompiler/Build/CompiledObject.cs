namespace ContentCompiler.Build;

/// <summary>One object of one bundle, compiled, with the source file it came from.</summary>
public sealed record CompiledObject(string bundle, string name, string kind, byte[] data, string source);
