/*
 * Serves as a root for the kernel's state tree: Config registers a factory under the "Nemor"
 * namespace and names it as the only machine, and the exit handler stores what Kernel.I returned
 * at that moment.
 */
namespace Client.Tests.Core;

/// <summary>A root machine that notes which kernel its exit handler could reach.</summary>
public sealed class ExitProbeRoot : Nemor.RootStateMachine
{
    public const string Name = "ExitProbeRoot";

    public Kernel KernelAtExit { get; private set; }

    public static CHFSM.Config Config()
    {
        CHFSM.ClassRegistry.Register("Nemor." + Name, typeof(ExitProbeRoot), () => new ExitProbeRoot());
        return new CHFSM.Config
        {
            Namespace = "Nemor",
            Root = Name,
            StateMachines = [new CHFSM.StateMachineConfig { Name = Name }],
        };
    }

    /// <summary>
    /// Reading the static here, not later, captures whether the kernel was still reachable during
    /// the exit itself.
    /// </summary>
    public override void OnStateMachineExit() => KernelAtExit = Kernel.I;
}
