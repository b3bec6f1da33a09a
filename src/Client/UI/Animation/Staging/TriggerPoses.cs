using System;
using System.Collections.Generic;
using Corvel.Tessaly.Animation;
using Engine;

/// <summary>
/// A short staged clip per trigger of a state machine, for staged pages whose clips are written as settings: on
/// each trigger the child it names is shown (the other named children hidden; all of them before the first trigger),
/// pops in from a larger scale, and the
/// clip ends by sending a key event (its trigger's name unless the pose names another), as an authored clip's last
/// event would.
/// </summary>
public class TriggerPoses : Behaviour, IAnimatorPlayer
{
    [Serializable]
    public sealed class Pose
    {
        public string trigger = "";
        public string show = "";
        public float seconds = 0.35f;
        public float popScale = 1.35f;
        public bool sendsKeyEvent = true;

        /// <summary>The name of the key event the clip ends with; the trigger's own name when empty.</summary>
        public string keyEventName = "";

        /// <summary>Seconds after which the shown child goes again, as a clip that ends empty; 0 keeps it.</summary>
        public float hideAfter;
    }

    public Animator animator;
    public AnimationKeyEvent keyEvent;
    public List<Pose> poses = [];

    // Like a clip's first frame: what the triggers show stays hidden until one of them plays.
    protected override void Awake()
    {
        foreach (var pose in poses)
            if (pose.show.Length > 0 && transform.Find(pose.show) is { } child)
                child.sceneObject.SetActive(false);
    }

    private AnimatorAttachment attachment;

    protected override void OnEnable() => Attach();

    protected override void OnDisable() => attachment.Release(this);

    protected override void Update()
    {
        Attach();
        Step(Time.deltaTime);
    }

    /// <summary>Plays the pose of each raised trigger; the poses run on by their own tweens and routines.</summary>
    public void Step(float deltaTime)
    {
        // The animator may be given only after the poses are enabled; until then there is no trigger to read.
        if (!animator)
            return;
        foreach (var pose in poses)
        {
            if (!animator.IsTriggerSet(pose.trigger))
                continue;
            animator.ResetTrigger(pose.trigger);
            Play(pose);
        }
    }

    /// <summary>The poses keep no state of their own between triggers: a rebinding leaves them waiting as they are.</summary>
    public void Rebind() { }

    // The animator may be set after the poses are enabled, or changed: they follow it.
    private void Attach() => attachment.Follow(animator, this);

    private void Play(Pose pose)
    {
        // Several triggers may show one child: it is shown when the playing pose names it.
        foreach (var other in poses)
            if (other.show.Length > 0 && other.show != pose.show && transform.Find(other.show) is { } hidden)
                hidden.sceneObject.SetActive(false);
        var shown = pose.show.Length > 0 ? transform.Find(pose.show) : null;
        if (shown)
            shown.sceneObject.SetActive(true);
        if (shown)
        {
            shown.localScale = Vector3.one * pose.popScale;
            Tweens.Scale(shown, Vector3.one, pose.seconds);
        }
        if (pose.sendsKeyEvent)
            StartRoutine(SendAtEnd(pose));
        if (shown && pose.hideAfter > 0f)
            StartRoutine(HideAfter(shown.sceneObject, pose.hideAfter));
    }

    private static IEnumerator<object> HideAfter(SceneObject shown, float seconds)
    {
        yield return new WaitSeconds(seconds);
        if (shown)
            shown.SetActive(false);
    }

    private IEnumerator<object> SendAtEnd(Pose pose)
    {
        yield return new WaitSeconds(pose.seconds);
        if (keyEvent)
            keyEvent.Send(
                new AnimationEvent
                {
                    functionName = nameof(AnimationKeyEvent.Send),
                    stringParameter = pose.keyEventName.Length > 0 ? pose.keyEventName : pose.trigger,
                }
            );
    }
}
