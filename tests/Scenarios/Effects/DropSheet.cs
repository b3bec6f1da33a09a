using Corvel.Tessaly.Animation;
using Engine;
using Scenarios.Runner;

namespace Scenarios.Effects;

/// <summary>The rare drop from its built template: pictures of its hop, its bounce and its flight to the player.</summary>
public static class DropSheet
{
    private static readonly int[] PictureFrames = [6, 30, 62, 74];

    public static async Task Run(ScenarioContext context, Camera camera, BuiltBundles bundles)
    {
        camera.transform.position = new Vector3(0.6f, 2.2f, -5.5f);
        camera.transform.LookAt(new Vector3(0f, 0.6f, 0f));
        BattleCalculator.Random = new RandomSource(21);
        var template = bundles.Load<SceneObject>("drop/drop_item_rare", "drop_item_rare");
        var source = new SceneObject("Defeated enemy");
        source.transform.position = new Vector3(1.3f, 0f, 0.6f);
        var drop = EngineObject.Instantiate(template).GetComponent<DropEffect>()!;
        drop.SetSource(source);
        drop.SetTargetCamera(camera);
        // The reward's icon, as the stage builder gives it; here the template's own jewel.
        drop.SetSprite(drop.DropItem.itemSpriteRenderer);
        // Out toward the camera's left, so the hop, the bounce and the flight all stay in the picture.
        drop.DropItem.spreadAngle = -135f;
        drop.DropItem.playerPosition = () => new Vector3(-0.6f, 0.9f, -0.8f);
        drop.Init();
        foreach (var billboard in drop.GetComponentsInChildren<Billboard>())
            billboard.targetCamera = camera;
        drop.Play();
        drop.sceneObject.SetActive(true);
        var sheet = new ContactSheet(columns: 4, shrink: 2);
        for (var frame = 1; frame <= PictureFrames[^1]; frame++)
        {
            drop.Execute(1f / 60f);
            await context.Frames(1);
            if (Array.IndexOf(PictureFrames, frame) >= 0)
                sheet.Add(await context.Capture());
        }
        ScenarioContext.Assert(
            drop.DropItem.currentPhase != DropItem.Phase.Drop,
            $"the drop has left the ground for the player ({drop.DropItem.currentPhase})"
        );
        sheet.Save(context, "drop-sheet");
        EngineObject.Destroy(drop.sceneObject);
        EngineObject.Destroy(source);
        BattleCalculator.Random = RandomSource.shared;
    }
}
