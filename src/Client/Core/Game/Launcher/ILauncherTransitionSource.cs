namespace Nemor;

/// <summary>A screen's parameter that carries the screen's ways to the others, for the menu layer's entries.</summary>
public interface ILauncherTransitionSource
{
    LauncherTransition launcherTransition { get; }
}

public partial class HomeStateMachineParameter : ILauncherTransitionSource { }

public partial class QuestStateMachineParameter : ILauncherTransitionSource { }
