using System.Collections.Generic;
using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>The base of the managers that timeline tracks call into; derived managers dispatch on the function name.</summary>
public class BaseTimelineManager : Behaviour
{
    public TimelinePlayer director;

    protected override void Awake() => director = GetComponent<TimelinePlayer>();

    /// <summary>Called by timeline tracks with a function name and two arguments; the base does nothing.</summary>
    public virtual void OnPlay(string funcName, int argInt, string argStr) { }

    /// <summary>A routine that holds the timeline for <paramref name="waitTime"/> seconds, then lets it run on.</summary>
    public IEnumerator<object> WaitDirector(float waitTime)
    {
        // A manager on an object without a timeline director only waits.
        if (director)
            director.Pause();
        yield return new WaitSeconds(waitTime);
        if (director)
            director.Play();
    }
}
