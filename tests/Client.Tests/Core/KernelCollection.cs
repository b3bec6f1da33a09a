namespace Client.Tests.Core;

/// <summary>Tests that run the engine host share its statics and the kernel's, so they run one at a time.</summary>
[CollectionDefinition("Kernel", DisableParallelization = true)]
public class KernelCollection { }
