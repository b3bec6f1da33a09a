using Client.Tests.Core;
using Corvel.Effect;
using Engine;

namespace Client.Tests.Fx;

/// <summary>A kernel with a battle context and its effect pool, and small effect templates to fill it with.</summary>
public sealed class EffectWorld : IDisposable
{
    public const float Step = 0.016666668f;

    private readonly KernelScene scene = new();

    public EffectWorld()
    {
        Context = new BasicControllerState();
        scene.Kernel.ControllerState = Context;
        Context.ParticlePool.Setup();
        // Pool sizes of these worlds do not depend on the machine the tests run on.
        ParticleManager.SystemMemorySize = 4096;
        Log.messageLogged += Logged.Add;
    }

    public BasicControllerState Context { get; }

    public List<LogMessage> Logged { get; } = [];

    public ParticlePool Pool => Context.ParticlePool;

    /// <summary>A mesh-animation effect: a root with an animator and the effect component, and a mesh "Body".</summary>
    public static EffectParameter Animated(string name, int duration, int fadeOut = 0, bool looping = false)
    {
        var parameter = Parameter(name, duration, fadeOut, looping);
        parameter.Mode = EffectParameter.EffectMode.MESH_ANIMATION;
        parameter.SceneObject.AddComponent<Animator>();
        EngineObject.DestroyImmediate(parameter.SceneObject.transform.Find("Spark")!.sceneObject);
        parameter.AnimationClip = new AnimationClip { name = name, length = 0.5f };
        return parameter;
    }

    /// <summary>A particle effect: a root with the effect component, a mesh "Body" and a particle system "Spark".</summary>
    public static EffectParameter Parameter(string name, int duration, int fadeOut = 0, bool looping = false)
    {
        var root = SceneObject.CreateTemplate(name);
        root.AddComponent<EffectSystem>();
        var body = SceneObject.CreateTemplate("Body");
        body.AddComponent<MeshDrawable>().mesh = new Mesh();
        body.transform.SetParent(root.transform);
        var spark = SceneObject.CreateTemplate("Spark");
        spark.AddComponent<ParticleEmitter>();
        spark.transform.SetParent(root.transform);
        var parameter = Asset.Create<EffectParameter>();
        parameter.name = name;
        parameter.Mode = EffectParameter.EffectMode.VANTRA;
        parameter.SceneObject = root;
        parameter.Duration = duration;
        parameter.FadeOutDuration = fadeOut;
        parameter.FadeOut = Curve.Linear(0f, 0f, 1f, 1f);
        parameter.Looping = looping;
        return parameter;
    }

    /// <summary>The tint that the instance's mesh draws with, as 8-bit alpha; no override draws the material as it is.</summary>
    public static byte TintAlpha(EffectSystem system)
    {
        var block = new PropertyBlock();
        system.sceneObject.transform.Find("Body")!.sceneObject.GetComponent<MeshDrawable>()!.GetOverrides(block);
        if (block.isEmpty)
            return 255;
        return ((Color32)block.GetColor(EffectSystem.kTintColor)).a;
    }

    public static int Parked(ParticlePool pool, string name) => pool.mParticleStack[name].Count;

    public void Frames(int count) => scene.Frames(count);

    public void Dispose()
    {
        Log.messageLogged -= Logged.Add;
        ParticleManager.ClearPreloaded();
        ParticleManager.SystemMemorySize = null;
        scene.Dispose();
    }
}
