namespace Nemor;

/// <summary>
/// The quest screen in the out-game machine. It owns the pool of event pictures while the screen is open, and hands
/// its machine the footer's ways out, the fatal-error route and its own parameter as the title's holder.
/// </summary>
public partial class QuestState
{
    public const string EventMenuImagePool = "ImgEventMenu";
    public const int EventMenuImagePoolCapacity = 15;

    /// <summary>A one-shot way into the quest screen that the scene controller takes when it is next entered.</summary>
    public static System.Action nextTransition { get; set; }

    protected override void OnScreenEnter() =>
        UIAssetPool.I?.CreateImagePool(EventMenuImagePool, EventMenuImagePoolCapacity);

    // The pool goes on every way out, the fatal error's included: a second screen would find it and log its error.
    protected override void OnScreenExit() => UIAssetPool.I?.DestroyImagePool(EventMenuImagePool);

    // The bars come from the warm-up and the tutorial's player from the machine, once they exist.
    public partial class ToStateMachineTransition
    {
        public override QuestStateMachineParameter OnTransite(QuestState from) =>
            new(
                from.parameter,
                new LauncherTransition(from),
                null,
                null,
                null,
                from.FatalErrorStateTransition,
                from.parameter
            );
    }
}
