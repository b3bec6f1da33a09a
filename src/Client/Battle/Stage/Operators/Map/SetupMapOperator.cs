using Engine;
using SmashEngine;

namespace Corvel.StageBuilder;

/// <summary>
/// Puts the map under the stage root, gives its collision box locators a solid and a trigger box each, registers
/// its culling volumes and culled materials, and makes its ambient effects.
/// </summary>
public class SetupMapOperator : TaskOperator
{
    public override void Enter(Environment env)
    {
        var state = env.State;
        var handler = env.MapHandler;
        handler.transform.SetParent(state.RootHandler.Stage, false);
        foreach (var map in handler.MapList)
        {
            foreach (var locator in map.ColliderList)
            {
                AddBox(locator, false);
                AddBox(locator, true);
            }
            foreach (var culling in map.CullingList)
                state.CullingManager.RegisterCullingLocator(map, culling);
            if (env.Mode != Environment.EMode.AgingDebug && map.CulledObjectLayer != null)
                foreach (var renderer in map.CulledObjectLayer.GetComponentsInChildren<MeshDrawable>(false))
                    state.CullingManager.RegisterMaterial(map, renderer.OwnMaterial(), renderer);
            foreach (var effect in map.EffectList)
                effect.Setup();
        }
        if (handler.WinMap != null)
            foreach (var effect in handler.WinMap.EffectList)
                effect.Setup();
        state.CullingManager.Init();
    }

    private static void AddBox(MapColliderLocatorComponent locator, bool trigger)
    {
        var box = locator.sceneObject.AddComponent<SmashBoxCollider>();
        box.size = locator.Size;
        box.isTrigger = trigger;
        box.ApplySetting(null);
    }
}
