using System.Collections.Generic;
using Engine;

namespace Corvel.Tessaly.Animation.UI;

/// <summary>The waits the result pages' sequences are made of: a clip's first key event, and a number counting up.</summary>
public static class StagedSequence
{
    /// <summary>
    /// Fires nothing itself: waits for the first key event of any name from the state machine's object, which then
    /// drops every listener of that object. An object without a key-event receiver can never end the wait, so it is
    /// passed over rather than holding the page for good.
    /// </summary>
    public static IEnumerator<object> KeyEvent(Animator animator)
    {
        var keys = animator ? animator.GetComponent<AnimationKeyEvent>() : null;
        if (!keys)
            yield break;
        var done = false;
        keys.AddEventListener(_ =>
        {
            keys.ClearEventListener();
            done = true;
        });
        while (!done)
            yield return null;
    }

    /// <summary>Counts the counter from 0 to <paramref name="target"/> in <paramref name="seconds"/> and waits for it.</summary>
    public static IEnumerator<object> Count(CountNum counter, float target, float seconds)
    {
        var done = StartCount(counter, target, seconds);
        while (!done())
            yield return null;
    }

    /// <summary>Starts the counter from 0 to <paramref name="target"/>; the check it gives tells when it is done.</summary>
    public static System.Func<bool> StartCount(CountNum counter, float target, float seconds)
    {
        // A page authored without this counter would otherwise stop at a missing object; its count is over at once.
        if (!counter)
            return () => true;
        var done = false;
        counter.StartCountInTime(seconds, 0f, target, () => done = true);
        return () => done;
    }

    public static void Trigger(Animator animator, string trigger)
    {
        // A staged object authored without a state machine stays as it is rather than stopping the page.
        if (animator)
            animator.SetTrigger(trigger);
    }
}
