using Engine;
using Scenarios.Runner;

namespace Scenarios.Effects;

/// <summary>
/// Every general particle effect, as the content build compiles them, played by the hero and pictured
/// a moment into its life: one sheet, and a check that each one shows.
/// </summary>
public static class ParticleEffectsSheet
{
    private const string Collection = "ef_ge_common";

    /// <summary>How long an effect plays before its picture: most bursts are at their fullest by then.</summary>
    private const int FramesIntoLife = 9;

    /// <summary>Looping effects stream, so they are pictured once their stream has built up.</summary>
    private const int FramesIntoLoop = 45;

    /// <summary>A picture differs from the plain scene by at least this much mean difference when an effect shows.</summary>
    private const float ShowsDifference = 0.1f;

    public static async Task Run(ScenarioContext context, Camera camera, BuiltBundles bundles)
    {
        var loaded = bundles.Load<EffectCollection>("effects/ef_ge", Collection);
        camera.transform.position = new Vector3(0.4f, 1.5f, -2.9f);
        camera.transform.LookAt(new Vector3(0f, 1.05f, 0.6f));
        await context.Frames(2);
        var plain = await context.Capture();
        var sheet = new ContactSheet(columns: 6, shrink: 4);
        foreach (var parameter in loaded.Collection)
        {
            var effect = EngineObject.Instantiate(parameter.SceneObject);
            effect.transform.position = new Vector3(0f, 0f, -0.35f);
            foreach (var emitter in effect.GetComponentsInChildren<ParticleEmitter>())
                emitter.Play(withChildren: false);
            await context.Frames(parameter.Looping ? FramesIntoLoop : FramesIntoLife);
            var shot = await context.Capture();
            sheet.Add(shot);
            var difference = PostEffectsScenario.MeanDifference(plain, shot);
            ScenarioContext.Assert(
                difference > ShowsDifference,
                $"{parameter.name} shows (mean difference {difference:0.00})"
            );
            EngineObject.Destroy(effect);
            await context.Frames(1);
        }
        sheet.Save(context, "particle-effects-sheet");
    }
}
