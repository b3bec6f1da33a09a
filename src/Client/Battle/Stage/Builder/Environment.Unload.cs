using Engine;

namespace Corvel.StageBuilder;

// What a battle leaves behind: the instances always, the loaders only when the battle is left for good.
public partial class Environment
{
    /// <summary>
    /// Destroys the per-battle copies and UI registrations; unless <paramref name="instanceOnly"/>, also unloads every
    /// loader. An exception from one loader stops the rest and leaves <see cref="Loaders"/> as it was.
    /// </summary>
    public void Unload(bool instanceOnly)
    {
        foreach (var copy in DataAssets)
            if (copy != null)
                EngineObject.Destroy(copy);
        DataAssets.Clear();
        BattleUIContainer?.Destroy();
        foreach (var canvas in UICanvasList)
            if (canvas != null)
            {
                UICanvasManager.DeregisterCanvas(canvas.sceneObject.name);
                EngineObject.Destroy(canvas.sceneObject);
            }
        UICanvasList.Clear();
        foreach (var camera in UICameraList)
            if (camera != null)
            {
                UICameraManager.DeregisterCamera(camera.sceneObject.name);
                EngineObject.Destroy(camera.sceneObject);
            }
        UICameraList.Clear();
        if (instanceOnly)
            return;
        foreach (var loader in Loaders.Values)
            loader?.Unload();
        Loaders.Clear();
        BattleUIContainer?.Unload();
        BattleUIContainer = null;
        VEKExtension.ClearCache();
        MasterGearExtension.ClearCache();
        SkillOptionExtension.ClearCache();
        PersonalSkillExtension.ClearCache();
        MasterStageEnemyExtension.ClearCache();
    }
}
