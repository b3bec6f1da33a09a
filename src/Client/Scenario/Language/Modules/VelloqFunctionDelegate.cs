namespace Velloq;

/// <summary>The host side of a built-in command: evaluated arguments in, a result value out.</summary>
public delegate GValue VelloqFunctionDelegate(GValue[] args, VelloqVirtualMachine vm, ProcessState state);
