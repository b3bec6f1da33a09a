/*
 * Sets up a small animated model for driver tests, with motions that can be told apart by the
 * position of a single bone. The constructor joins model, driver and component, adds the motions,
 * and only then calls Init. Tests advance time with Steps and read pose; Dispose must follow to
 * release the static log event and the model.
 */
using Corvel.MotionEngine;
using Engine;

namespace Client.Tests.Battle.Motion;

/// <summary>A model with one bone, an animator and a playable driver holding a few one-second motions.</summary>
internal sealed class MotionRig : IDisposable
{
    public const float Step = 0.016666668f;

    public MotionRig()
    {
        model = new SceneObject("Model");
        model.AddComponent<StateAnimator>();
        bone = new SceneObject("Bone").transform;
        bone.SetParent(model.transform, worldPositionStays: false);
        driver = new PlayableDriver();
        driver.SetSceneObject(model);
        motion = model.AddComponent<MotionComponent>();
        motion.SetDriver(driver);
        Add("idle", 1f, loop: true, to: 1f);
        Add("attack", 1f, loop: false, to: 10f);
        Add("guard", 1.01f, loop: false, to: 20f);
        Add("run", 1f, loop: true, to: 30f, rootTravel: 2f);
        motion.Init();
        // Subscribed last, so the list holds only what is logged after the setup.
        Log.messageLogged += logged.Add;
    }

    public readonly SceneObject model;
    public readonly Transform bone;
    public readonly PlayableDriver driver;
    public readonly MotionComponent motion;
    public readonly List<LogMessage> logged = [];

    /// <summary>The bone's x: each motion moves it from 0 to its own end value over its length.</summary>
    public float pose => bone.localPosition.x;

    public void Steps(int count, float dt = Step)
    {
        for (var i = 0; i < count; i++)
            motion.Execute(dt);
    }

    public void Dispose()
    {
        Log.messageLogged -= logged.Add;
        EngineObject.DestroyImmediate(model);
    }

    /// <summary>
    /// The bone's x rises linearly from 0 to the end value, so a pose tells the time: attack at
    /// half a second stands at 5. A travel other than 0 adds a z curve on the model itself and
    /// turns on the state's root motion flag.
    /// </summary>
    private void Add(string name, float length, bool loop, float to, float rootTravel = 0f)
    {
        var clip = Asset.Create<AnimationClip>();
        clip.name = name;
        clip.length = length;
        clip.loop = loop;
        clip.SetCurve("Bone", "localPosition.x", Curve.Linear(0f, 0f, length, to));
        if (rootTravel != 0f)
            clip.SetCurve("", "localPosition.z", Curve.Linear(0f, 0f, length, rootTravel));
        var state = new MotionState
        {
            animationClip = clip,
            name = name,
            is_looping = loop,
            use_root_motionclip = rootTravel != 0f,
        };
        motion.Add(name, state);
    }
}
