namespace Nemor;

/// <summary>What a host's tips state needs of its parameter: the tips step to show.</summary>
public interface TutorialTipsStateParameter
{
    TutorialId masterTutorialId { get; }
}
