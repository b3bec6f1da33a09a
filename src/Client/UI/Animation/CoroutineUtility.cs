using System;
using System.Collections;
using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>Delayed calls for the animation components.</summary>
public class CoroutineUtility : Behaviour
{
    /// <summary>A routine, for the caller to run, that waits and then calls the action once.</summary>
    public static IEnumerator DelayMethod(float waitTime, Action action)
    {
        yield return new WaitSeconds(waitTime);
        action?.Invoke();
    }
}
