using Engine;

namespace Corvel.AssetLink;

/// <summary>Makes the borrowed supporter say a line of a message id in the battle cockpit.</summary>
public class SupporterTalkActionHandler : ActionHandler
{
    public int Priority;

    /// <summary>Seconds before the line is shown.</summary>
    public float Delay;

    public override void Execute(IMonitor monitor)
    {
        var supporter = Kernel.I.GetControllerState<BasicControllerState>().partyManager.BattleMessageNPC;
        if (supporter == null)
            return;
        var line = supporter.talk_bank.GetMessage(Asset);
        if (line is not { IsValid: true })
        {
            Log.Warning(FormattableString.Invariant($"{supporter.name} doesn't have {Asset} message_id"));
            return;
        }
        EventDispatcher.I?.RaiseEvent(
            new BattleSupporterMessageEvent
            {
                message = line.Message,
                priority = Priority,
                delay = Delay,
                voiceKey = line.Voice,
            }
        );
    }
}
