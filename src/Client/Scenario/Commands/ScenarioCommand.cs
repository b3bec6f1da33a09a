using Velloq;

/// <summary>Marks a scenario command class; every environment registers one object of each.</summary>
[System.AttributeUsage(System.AttributeTargets.Class, Inherited = false)]
public sealed class ScenarioCommand : VelloqScriptCommand { }
