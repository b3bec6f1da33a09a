using System.Collections.Generic;
using Corvel.Tessaly.Animation;
using Engine;

/// <summary>
/// A staged clip written as settings: at each entry's time it sends the entry's key event to its receiver, as an
/// authored clip's events would. Played from a normalised time, it sends only the events from there on, so a skip
/// jumps to the prompt.
/// </summary>
public class KeyEventTimeline : Behaviour
{
    [System.Serializable]
    public sealed class Entry
    {
        public float time;
        public string name = "";
    }

    public AnimationKeyEvent keyEvent;
    public float length = 1f;
    public List<Entry> entries = [];

    private Routine running;

    public void Play(float normalizedTime)
    {
        Stop();
        running = StartRoutine(Run(normalizedTime * length));
    }

    public void Stop()
    {
        StopRoutine(running);
        running = null;
    }

    private IEnumerator<object> Run(float from)
    {
        var clock = from;
        foreach (var entry in entries)
        {
            if (entry.time < from)
                continue;
            if (entry.time > clock)
            {
                yield return new WaitSeconds(entry.time - clock);
                clock = entry.time;
            }
            keyEvent.Send(new AnimationEvent { stringParameter = entry.name });
        }
        running = null;
    }
}
