using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;

/// <summary>
/// A staged clip written as settings: once its animator's trigger is set it runs its cues in time order. A cue
/// shows or hides a child (popping it in from a larger scale when asked) and may call a method by name on the
/// behaviours of its receiver, as an authored clip's event would. <see cref="Jump"/> moves the clip to a time: the
/// children take the state the cues before it leave, and the events passed over are not called.
/// </summary>
public class MovieClip : Behaviour, IStagedContent
{
    [Serializable]
    public sealed class Cue
    {
        public float time;
        public string show = "";
        public string hide = "";
        public float pop;
        public float popSeconds = 0.3f;
        public string send = "";
        public string text = "";
        public int number;
    }

    private const float PopOvershoot = 1.70158f;
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public Animator animator;
    public string trigger = "Start";

    /// <summary>Further triggers that start the same clip, for variants that differ only in what swaps show.</summary>
    public string[] alsoOn = [];
    public SceneObject receiver;
    public float length;
    public List<Cue> cues = [];

    private float time = -1f;
    private int next;

    public bool isPlaying => time >= 0f && next < cues.Count;

    public float currentTime => time;

    protected override void Awake()
    {
        cues.Sort(static (a, b) => a.time.CompareTo(b.time));
        foreach (var cue in cues)
            if (cue.show.Length > 0 && transform.Find(cue.show) is { } child)
                child.sceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (animator && TakeTrigger())
        {
            time = 0f;
            next = 0;
            FireDue();
            return;
        }
        if (time < 0f)
            return;
        time += Time.deltaTime;
        FireDue();
    }

    private bool TakeTrigger()
    {
        var taken = false;
        foreach (var name in alsoOn.Prepend(trigger))
        {
            if (!animator.IsTriggerSet(name))
                continue;
            animator.ResetTrigger(name);
            taken = true;
        }
        return taken;
    }

    /// <summary>Moves the playing clip to <paramref name="seconds"/>, the cues before it applied without their events.</summary>
    public void Jump(float seconds)
    {
        time = seconds;
        while (next < cues.Count && cues[next].time < seconds)
            Apply(cues[next++], false);
    }

    private void FireDue()
    {
        while (next < cues.Count && cues[next].time <= time)
            Apply(cues[next++], true);
    }

    private void Apply(Cue cue, bool send)
    {
        if (cue.hide.Length > 0 && transform.Find(cue.hide) is { } hidden)
            hidden.sceneObject.SetActive(false);
        if (cue.show.Length > 0 && transform.Find(cue.show) is { } shown)
        {
            shown.sceneObject.SetActive(true);
            if (send && cue.pop > 0f)
            {
                var scale = shown.localScale;
                shown.localScale = scale * cue.pop;
                Tweens.Scale(shown, scale, cue.popSeconds).SetEase(static t => Easing.OutBack(t, 1f, PopOvershoot));
            }
        }
        if (send && cue.send.Length > 0)
            Send(cue);
    }

    private void Send(Cue cue)
    {
        var target = receiver ? receiver : sceneObject;
        foreach (var behaviour in target.GetComponents<Behaviour>())
            if (Find(behaviour.GetType(), cue.send) is { } method)
            {
                method.Invoke(behaviour, Arguments(method, cue));
                return;
            }
        Log.Error($"The cue '{cue.send}' at {cue.time:0.###} s of '{name}' has no receiver on '{target.name}'.");
    }

    private static object[] Arguments(MethodInfo method, Cue cue) =>
        method.GetParameters() switch
        {
            [] => [],
            [var p] when p.ParameterType == typeof(int) => [cue.number],
            [var p] when p.ParameterType == typeof(AnimationEvent) =>
            [
                new AnimationEvent
                {
                    time = cue.time,
                    functionName = cue.send,
                    stringParameter = cue.text,
                    intParameter = cue.number,
                },
            ],
            _ => [cue.text],
        };

    private static MethodInfo Find(Type type, string function)
    {
        foreach (var method in type.GetMethods(Methods))
        {
            if (method.Name != function || method.ReturnType != typeof(void))
                continue;
            var parameters = method.GetParameters();
            if (parameters.Length == 0)
                return method;
            if (
                parameters.Length == 1
                && (
                    parameters[0].ParameterType == typeof(int)
                    || parameters[0].ParameterType == typeof(string)
                    || parameters[0].ParameterType == typeof(AnimationEvent)
                )
            )
                return method;
        }
        return null;
    }

    /// <summary>
    /// The cues of this clip that no behaviour of the receiver takes, and the children its cues name that are
    /// missing: each a sentence, for the content check.
    /// </summary>
    public IEnumerable<string> Mistakes()
    {
        var target = receiver ? receiver : sceneObject;
        foreach (var cue in cues)
        {
            if (
                cue.send.Length > 0
                && !Array.Exists(target.GetComponents<Behaviour>(), b => Find(b.GetType(), cue.send) != null)
            )
                yield return $"the cue '{cue.send}' at {cue.time:0.###} s of '{name}' has no receiver on '{target.name}'";
            foreach (var path in new[] { cue.show, cue.hide })
                if (path.Length > 0 && !transform.Find(path))
                    yield return $"the cue at {cue.time:0.###} s of '{name}' names the child '{path}', which it lacks";
        }
    }
}
