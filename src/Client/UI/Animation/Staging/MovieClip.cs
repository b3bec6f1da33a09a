using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;

/// <summary>
/// A staged clip written as settings: once its animator's trigger is set it runs its cues in time order. A cue
/// shows or hides a child (popping it in from a larger scale when asked) and may call a method by name on the
/// behaviours of its receiver, as an authored clip's event would. A cue may also drive a setting of a component under
/// the receiver, as a clip's curve would: "Path/Component.field" goes to <see cref="Cue.to"/> over
/// <see cref="Cue.over"/> seconds (a switch such as "enabled" flips at once, on above 0.5). <see cref="Jump"/> moves
/// the clip to a time: the children and settings take the state the cues before it leave, and the events passed over
/// are not called. An entry clip (<see cref="playOnEnable"/>) needs no trigger: it starts whenever its object is shown.
/// A trigger of <see cref="endOn"/> takes the clip to its end pose at once, as a graph's end state would.
/// </summary>
public class MovieClip : Behaviour, IStagedContent, IAnimatorPlayer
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

        /// <summary>The setting driven: the path of an object under the receiver, then "/Component.field".</summary>
        public string drive = "";
        public float to;
        public float over;
    }

    private const float PopOvershoot = 1.70158f;
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public Animator animator;
    public string trigger = "Start";

    /// <summary>Further triggers that start the same clip, for variants that differ only in what swaps show.</summary>
    public string[] alsoOn = [];

    /// <summary>
    /// Triggers that end the clip at once, as a graph's state that holds the clip's last pose: its cues are applied
    /// in order without their events, and it calls nothing more until it is started again.
    /// </summary>
    public string[] endOn = [];
    public SceneObject receiver;

    /// <summary>
    /// An entry clip: it starts from its first cue each time its object is shown, as a graph's default state does,
    /// with no trigger.
    /// </summary>
    public bool playOnEnable;
    public float length;
    public List<Cue> cues = [];

    /// <summary>The state an entry clip runs as, for its animator's report of what it plays.</summary>
    public const string EntryState = "Entry";

    private float time = -1f;
    private int next;
    private string state = "";
    private readonly List<(int tween, Action finish)> ramps = [];

    public bool isPlaying => time >= 0f && next < cues.Count;

    public float currentTime => time;

    protected override void Awake()
    {
        cues.Sort(static (a, b) => a.time.CompareTo(b.time));
        foreach (var cue in cues)
            if (cue.show.Length > 0 && transform.Find(cue.show) is { } child)
                child.sceneObject.SetActive(false);
    }

    private AnimatorAttachment attachment;

    protected override void OnEnable()
    {
        Attach();
        if (!playOnEnable)
            return;
        time = 0f;
        next = 0;
        state = EntryState;
        FireDue();
    }

    protected override void OnDisable() => attachment.Release(this);

    protected override void Update()
    {
        Attach();
        Step(Time.deltaTime);
    }

    /// <summary>
    /// One step of the clip: a raised trigger starts it from its first cue, else it runs on by
    /// <paramref name="deltaTime"/>; its animator's update by zero time starts it at once.
    /// </summary>
    public void Step(float deltaTime)
    {
        if (animator && Take(alsoOn.Prepend(trigger)) is { Length: > 0 } started)
        {
            state = started;
            time = 0f;
            next = 0;
            FireDue();
            return;
        }
        if (animator && Take(endOn).Length > 0)
        {
            End();
            return;
        }
        if (time < 0f)
            return;
        time += deltaTime;
        FireDue();
    }

    /// <summary>Back to waiting for its trigger: the cues not yet reached are dropped, those applied stay.</summary>
    public void Rebind()
    {
        time = -1f;
        next = 0;
        state = "";
    }

    /// <summary>
    /// The trigger that started the clip (<see cref="EntryState"/> for an entry clip) as its state, and its time over
    /// its length: past 1 once it holds its last pose. Null while it waits, and for a clip ended by a trigger of
    /// <see cref="endOn"/> before it was ever started.
    /// </summary>
    public AnimatorStateInfo? runningState =>
        time < 0f || state.Length == 0
            ? null
            : new AnimatorStateInfo(StateAnimator.BaseLayer, state, Length > 0f ? time / Length : 1f, Length);

    /// <summary>
    /// Goes to a point of the clip when the state is one that starts it: the cues before that point are applied
    /// without their events, and those at the point itself are called on its next step.
    /// </summary>
    public void PlayState(string playedState, float normalizedTime)
    {
        var starts = playOnEnable
            ? playedState == EntryState
            : Array.IndexOf(alsoOn, playedState) >= 0 || playedState == trigger;
        if (!starts)
            return;
        state = playedState;
        time = 0f;
        next = 0;
        Jump(normalizedTime * Length);
    }

    // The clip runs to its last cue at the least, as far as its length when that is longer.
    private float Length => cues.Count > 0 ? MathF.Max(length, cues[^1].time) : length;

    // The animator may be set after the clip is enabled, or changed: the clip follows it.
    private void Attach() => attachment.Follow(animator, this);

    // The raised triggers among the names are taken; the first of them is returned, empty when none was raised.
    private string Take(IEnumerable<string> names)
    {
        var taken = "";
        foreach (var name in names)
        {
            if (!animator.IsTriggerSet(name))
                continue;
            animator.ResetTrigger(name);
            if (taken.Length == 0)
                taken = name;
        }
        return taken;
    }

    /// <summary>Moves the playing clip to <paramref name="seconds"/>, the cues before it applied without their events.</summary>
    public void Jump(float seconds)
    {
        time = seconds;
        // A setting on its way takes the value it was going to, as a curve read at the new time would give it.
        foreach (var (tween, finish) in ramps)
            if (Tweens.Cancel(tween))
                finish();
        ramps.Clear();
        while (next < cues.Count && cues[next].time < seconds)
            Apply(cues[next++], false);
    }

    /// <summary>
    /// The clip at its last pose: every cue from the first applied in order without its event, whether it was playing,
    /// done or not yet started, and no cue left to call.
    /// </summary>
    public void End()
    {
        time = 0f;
        next = 0;
        Jump(float.PositiveInfinity);
        time = Length;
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
        if (cue.drive.Length > 0)
            Drive(cue, send);
        if (send && cue.send.Length > 0)
            Send(cue);
    }

    // A driven setting: a number eases there over the cue's seconds (at once when jumped over), a switch flips.
    private void Drive(Cue cue, bool playing)
    {
        if (FindSetting(cue.drive) is not var (owner, member, type))
        {
            Log.Error($"The cue at {cue.time:0.###} s of '{name}' drives '{cue.drive}', which is not there.");
            return;
        }
        if (type == typeof(bool))
        {
            Set(owner, member, cue.to > 0.5f);
            return;
        }
        var from = Convert.ToSingle(Get(owner, member), System.Globalization.CultureInfo.InvariantCulture);
        if (!playing || cue.over <= 0f)
        {
            Set(owner, member, cue.to);
            return;
        }
        ramps.RemoveAll(static ramp => !Tweens.IsRunning(ramp.tween));
        var tween = Tweens.Value(from, cue.to, cue.over, v => Set(owner, member, v));
        ramps.Add((tween.id, () => Set(owner, member, cue.to)));
    }

    // "Path/Component.field" under the receiver: the component, its field or property, and the setting's type.
    private (Component owner, MemberInfo member, Type type)? FindSetting(string path)
    {
        var slash = path.LastIndexOf('/');
        var dot = path.LastIndexOf('.');
        if (dot <= slash + 1 || dot == path.Length - 1)
            return null;
        var root = (receiver ? receiver : sceneObject).transform;
        var holder = slash < 0 ? root : root.Find(path[..slash]);
        if (!holder)
            return null;
        var typeName = path[(slash + 1)..dot];
        var memberName = path[(dot + 1)..];
        foreach (var component in holder.sceneObject.GetComponents<Component>())
        {
            if (component.GetType().Name != typeName)
                continue;
            var type = component.GetType();
            if (type.GetField(memberName) is { } field && IsSetting(field.FieldType))
                return (component, field, field.FieldType);
            if (type.GetProperty(memberName) is { CanWrite: true } property && IsSetting(property.PropertyType))
                return (component, property, property.PropertyType);
        }
        return null;
    }

    private static bool IsSetting(Type type) => type == typeof(float) || type == typeof(bool) || type == typeof(int);

    private static object Get(Component owner, MemberInfo member) =>
        member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);

    private static void Set(Component owner, MemberInfo member, object value)
    {
        // A ramp can still be running when the component it drives goes with its object; nothing is left to set.
        if (!owner)
            return;
        var type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        if (type == typeof(int))
            value = (int)MathF.Round(Convert.ToSingle(value, System.Globalization.CultureInfo.InvariantCulture));
        if (member is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)member).SetValue(owner, value);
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
            if (cue.drive.Length > 0 && FindSetting(cue.drive) is null)
                yield return $"the cue at {cue.time:0.###} s of '{name}' drives '{cue.drive}', which is not there";
        }
    }
}
