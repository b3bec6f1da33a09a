/*
 * Plays clips and eases the position and scale of one object. AddAnimation registers clips by name
 * and must come before a Play of that name; Play makes the clip's node the current one, and
 * LateUpdate advances it until StepClip finds its end and calls the end callback. Move, MoveY and
 * Scale only record a start, an end and a duration, and the step methods then write the transform
 * frame by frame. Each tween has its own flag, apart from the clip's running flag, so Pause holds
 * the clip while tweens go on.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// A character, effect, item or still on the stage, or the stage itself: plays its named clips through a graph of
/// its own that it steps once a frame, and runs three eased tweens (move, vertical move, uniform scale).
/// </summary>
public class ScenarioActor : Behaviour
{
    /// <summary>
    /// The stage view sorts characters by this in ascending order, so one left at 999 draws above
    /// those with smaller orders.
    /// </summary>
    public int DefaultOrder = 999;
    public Animator animator;
    private AnimationGraph graph;

    private MixerNode mixer;

    public DicingMeshRenderer dicing;
    private RectTransform rectTransform;
    private readonly Dictionary<string, AnimationClip> clipDic = new();
    private readonly Dictionary<string, ClipNode> playableDic = new();
    private ClipNode current;
    private bool running;
    private bool is_loop;
    private float elapsed;
    /// <summary>
    /// Length of the current clip, copied by Play; StepClip compares the node's time with it to
    /// find the end.
    /// </summary>
    private float time;

    /// <summary>
    /// Backs the public property only. The tweens go through Own, so setting the property does not
    /// redirect them.
    /// </summary>
    [Stored]
    private RectTransform cachedRectTransform;
    /// <summary>
    /// Holds at most one callback, because Play empties it before adding its own.
    /// </summary>
    private readonly Queue<Action<ScenarioActor>> endCallbackQueue = new();
    private Vector2 begin_position;
    private Vector2 end_positioon;
    private float move_time;
    private float move_elapsed;
    private string move_type = "";
    private bool moving;
    private Vector3 end_scale = Vector3.one;
    private Vector3 begin_scale = Vector3.one;
    private float scale_time;
    private float scale_elapsed;
    private string scale_type = "";
    private bool scaling;
    private Vector2 movingy_begin_position;
    private Vector2 movingy_end_position;
    private float movingy_time;
    private float movingy_elapsed;
    private string movingy_type = "";
    private bool movingy;

    // An actor on an object that is still inactive wakes only when it is shown; a tween started before that takes
    // the object's own transform then.
    private RectTransform Own => rectTransform ??= sceneObject.GetComponent<RectTransform>();

    public RectTransform RectTransform
    {
        get => cachedRectTransform ??= sceneObject.GetComponent<RectTransform>();
        set => cachedRectTransform = value;
    }

    protected override void Awake()
    {
        dicing = sceneObject.GetComponentInChildren<DicingMeshRenderer>();
        animator = sceneObject.GetComponentInChildren<Animator>();
        rectTransform = sceneObject.GetComponent<RectTransform>();
        // This engine's graph is its own output, named here, and has no animator controller to clear: the root
        // motion switch is the graph's.
        graph = new AnimationGraph(sceneObject, "scenario_actor")
        {
            manualUpdate = true,
            applyRootMotion = true,
            outputName = "scenario_actor",
        };
        // One input is enough: clips are never blended, and Play swaps the node on input 0.
        mixer = graph.CreateMixer(1);
        graph.SetSource(mixer);
        mixer.SetInputWeight(0, 1f);
    }

    public DicingMeshRenderer GetDicingMeshRenderer() => dicing;

    public DicingMeshRenderer GetDicingImage() => dicing;

    public bool HasAnimation(string name) => clipDic.ContainsKey(name);

    public void AddAnimation(string name, AnimationClip clip) => clipDic[name] = clip;

    public void Play(string animation, Action<ScenarioActor> endCallback)
    {
        // An actor that has not woken has no graph or mixer yet, so a hidden one ignores the call:
        // what it was playing and its callback stay, and the new callback is dropped.
        if (!sceneObject.activeInHierarchy)
            return;
        // The callback of an interrupted clip is discarded without being called. This comes before
        // the lookup, so an unknown name discards it too, while the earlier clip plays on.
        endCallbackQueue.Clear();
        if (!clipDic.TryGetValue(animation, out var clip))
        {
            Log.Error(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "{0} animation does not find",
                    animation
                )
            );
            return;
        }
        // Nodes are built on first use and kept by name, so replaying a clip reuses its node.
        if (!playableDic.TryGetValue(animation, out var node))
        {
            node = graph.CreateClip(clip);
            node.duration = clip.duration;
            playableDic[animation] = node;
        }
        current = node;
        if (endCallback is not null)
            endCallbackQueue.Enqueue(endCallback);
        mixer.Disconnect(0);
        mixer.Connect(node, 0);
        mixer.SetInputWeight(0, 1f);
        // A reused node still carries the time and done mark of its last run; without this reset
        // StepClip would see it as already ended.
        node.duration = clip.duration;
        node.time = 0f;
        node.isDone = false;
        graph.SetSource(mixer);
        elapsed = 0f;
        is_loop = clip.loop;
        time = clip.duration;
        graph.Play();
        running = true;
    }

    /// <summary>
    /// Drops the waiting callback without calling it. Tweens are left running.
    /// </summary>
    public void Stop()
    {
        endCallbackQueue.Clear();
        graph.Stop();
        elapsed = 0f;
        time = 0f;
        running = false;
    }

    public void Pause() => running = false;

    public void Resume() => running = true;

    /// <summary>
    /// A paused actor counts as done as well, since Pause clears the same flag that the end of a
    /// clip does.
    /// </summary>
    public bool IsDone() => !running || current is null || !current.isValid || current.isDone;

    /// <summary>
    /// The locator's position is read once, here; moving the locator later does not change the
    /// target.
    /// </summary>
    public void Move(RectTransform locator, string type, float duration)
    {
        move_time = duration;
        move_elapsed = 0f;
        move_type = type;
        moving = true;
        begin_position = Own.anchoredPosition;
        end_positioon = locator.anchoredPosition;
    }

    /// <summary>
    /// The x position is frozen at the start: from (120, 40) with y = 90 the target is (120, 90),
    /// and x is written back to 120 on each step.
    /// </summary>
    public void MoveY(float y, string type, float duration)
    {
        movingy_time = duration;
        movingy_elapsed = 0f;
        movingy_type = type;
        movingy = true;
        movingy_begin_position = Own.anchoredPosition;
        movingy_end_position = new Vector2(movingy_begin_position.x, y);
    }

    /// <summary>
    /// Starts from the present scale, so a call made during another scale tween continues without a
    /// jump.
    /// </summary>
    public void Scale(float size, string type, float duration)
    {
        scale_time = duration;
        scale_elapsed = 0f;
        scale_type = type;
        scaling = true;
        begin_scale = Own.localScale;
        end_scale = new Vector3(size, size, size);
    }

    /// <summary>
    /// Covers Move only; a vertical tween is reported by IsMoovingy.
    /// </summary>
    public bool IsMoving() => moving;

    public bool IsScaling() => scaling;

    public bool IsMoovingy() => movingy;

    /// <summary>
    /// Clearing the flag keeps StepClip away from the destroyed node that current may still refer
    /// to.
    /// </summary>
    public void Clear()
    {
        clipDic.Clear();
        foreach (var node in playableDic.Values)
            node.Destroy();
        playableDic.Clear();
        running = false;
    }

    // A hidden actor stops its tweens where they are; it does not jump to their ends.
    protected override void OnDisable()
    {
        moving = false;
        movingy = false;
        scaling = false;
    }

    protected override void OnDestroy()
    {
        clipDic.Clear();
        playableDic.Clear();
        endCallbackQueue.Clear();
        current = null;
        mixer = null;
        graph.Destroy();
        graph = null;
    }

    /// <summary>
    /// StepMove follows StepMoveY and writes both coordinates, so when both run, Move decides the
    /// position. The clip goes last, so a tween started by its end callback takes its first step on
    /// the next frame.
    /// </summary>
    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        StepMoveY(dt);
        StepMove(dt);
        StepScale(dt);
        StepClip(dt);
    }

    /// <summary>
    /// Time is added after drawing, so the first step shows the start. With a duration of 0.5 and
    /// frames of 0.25, the steps draw at 0 and 0.25, and the third sets the exact end. A duration
    /// of zero lands on the end at the first step.
    /// </summary>
    void StepMoveY(float dt)
    {
        if (!movingy)
            return;
        if (movingy_elapsed < movingy_time)
        {
            Own.anchoredPosition = Eased(
                movingy_type,
                movingy_begin_position,
                movingy_end_position,
                movingy_elapsed,
                movingy_time
            );
            movingy_elapsed += dt;
            return;
        }
        Own.anchoredPosition = movingy_end_position;
        movingy = false;
    }

    void StepMove(float dt)
    {
        if (!moving)
            return;
        if (move_elapsed < move_time)
        {
            Own.anchoredPosition = Eased(move_type, begin_position, end_positioon, move_elapsed, move_time);
            move_elapsed += dt;
            return;
        }
        Own.anchoredPosition = end_positioon;
        moving = false;
    }

    void StepScale(float dt)
    {
        if (!scaling)
            return;
        if (scale_elapsed < scale_time)
        {
            Own.localScale = ScenarioCommandBase.EasingVector3(
                scale_type,
                begin_scale,
                end_scale,
                scale_elapsed,
                scale_time
            );
            scale_elapsed += dt;
            return;
        }
        Own.localScale = end_scale;
        scaling = false;
    }

    /// <summary>
    /// Borrows the three-component easing with z held at 0, then drops z.
    /// </summary>
    static Vector2 Eased(string type, Vector2 from, Vector2 to, float at, float duration)
    {
        var v = ScenarioCommandBase.EasingVector3(
            type,
            new Vector3(from.x, from.y, 0f),
            new Vector3(to.x, to.y, 0f),
            at,
            duration
        );
        return new Vector2(v.x, v.y);
    }

    void StepClip(float dt)
    {
        // A resume before any clip was played has no node to step.
        if (!running || current is null)
            return;
        // The end is noticed on the step after the node's time reaches the length.
        if ((double)current.time >= time)
        {
            if (!is_loop)
            {
                current.isDone = true;
                // Cleared before the callback runs, so a callback that calls Play leaves the new
                // clip running.
                running = false;
                elapsed += dt;
                graph.Evaluate(dt);
                if (endCallbackQueue.Count > 0)
                    endCallbackQueue.Dequeue()(this);
                return;
            }
            // A loop restarts from exactly zero: a 1.0 clip found at 1.03 loses the 0.03. Its
            // callback is not called here and waits until Play or Stop discards it.
            current.time = 0f;
            elapsed = 0f;
            current.isDone = false;
        }
        elapsed += dt;
        graph.Evaluate(dt);
    }
}
