/*
 * Creates, but does not throw, the exceptions for names that the configuration lookups cannot
 * resolve; callers write the throw themselves, which lets these calls stand on the right of ?? and
 * ?: expressions.
 */
namespace CHFSM;

/// <summary>The builder's error texts; every one aborts the whole build.</summary>
internal static class ConfigErrors
{
    public static Exception NoMachine(string name) => new(string.Format("{0}というステートマシンは存在しません", name));

    public static Exception NoState(string name) => new(string.Format("{0}というステートは存在しません", name));

    public static Exception NoType(string fullName) => new(string.Format("{0}という型は存在しません", fullName));

    public static Exception NoField(string field) => new(string.Format("{0}というフィールドは存在しません", field));

    public static Exception NotInMachine(StateMachine machine, string state) =>
        new(string.Format("{0}内に{1}というステートは存在しません", machine.GetType().FullName, state));
}
