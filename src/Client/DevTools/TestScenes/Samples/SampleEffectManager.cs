using Engine;

/// <summary>Plays the effect on the scene object "TestPerticle" when it starts.</summary>
public class SampleEffectManager : Behaviour
{
    protected override void Start()
    {
        var effect = SceneObject.Find("TestPerticle")?.GetComponent<Corvel.Effect.EffectSystem>();
        // A test scene without the named effect object has nothing to play.
        if (effect == null)
        {
            return;
        }
        effect.Init();
        effect.Play();
    }
}
