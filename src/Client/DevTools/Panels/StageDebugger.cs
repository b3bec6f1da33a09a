using Engine;
using Engine.UI;

/// <summary>
/// The stage panel of the in-battle hub: switches that hide or show what is drawn (skinned meshes, the stage and its
/// colliders, effects, faces, shadows, the fake screen, post effects, the UI), pause the characters' animation,
/// switch culling and bone physics, kill the enemies, skip to the stage's last map, stop the music and make the
/// enemies undead. It acts on the battle under way and keeps no copy of it but the skinned meshes' state.
/// </summary>
public class StageDebugger : Behaviour
{
    private const float UIOffDelay = 10f;
    private const string PlayBGMRow = "Container/PlayBGM";
    private const string EnemyUndeadRow = "Container/EnemyUndead";
    private const string FacialRow = "Container/ToggleFacial";
    private const string BonevaneRow = "Container/ToggleBonevane";
    private const string ParticlePrewarmRow = "Container/ToggleParticlePrewarm";

    public bool skin_enabled = true;
    public Dictionary<ParticleEmitter, bool> OrigPrewarm;

    private static BasicControllerState Context => Kernel.I?.GetControllerState<BasicControllerState>();

    // A battle whose stage has not built its maps yet has no active map.
    private static MapElementComponent ActiveMap =>
        Context?.MapHandler is { MapList.Count: > 0 } maps ? maps.ActiveMap : null;

    protected override void Start()
    {
        ToggleAt(PlayBGMRow)?.SetIsOnWithoutNotify(true);
        ToggleAt(EnemyUndeadRow)?.SetIsOnWithoutNotify(false);
    }

    private Toggle ToggleAt(string path) => DebugPanelRows.ToggleAt(transform, path);

    private bool IsOn(string path) => ToggleAt(path) is { } toggle && toggle.isOn;

    /// <summary>
    /// After ten seconds, turns off the camera of every UI camera holder, so that the battle is seen alone; the UI,
    /// this page with it, is then no longer drawn.
    /// </summary>
    public void UIOff() => Kernel.I?.DoOnce(UIOffDelay, () =>
        {
            if (SceneObject.Find("UICameraRoot") is not { } root)
                return;
            for (var i = 0; i < root.transform.childCount; i++)
                if (root.transform.GetChild(i).sceneObject.GetComponent<Camera>() is { } camera)
                    camera.enabled = false;
        });

    /// <summary>The first press hides every skinned mesh of the loaded scenes, the next shows them.</summary>
    public void ToggleSkinnedMesh()
    {
        skin_enabled = !skin_enabled;
        foreach (var skin in EngineObject.FindComponents<SkinnedDrawable>())
            skin.enabled = skin_enabled;
    }

    public void ToggleEffect()
    {
        if (Context is { } state)
            state.EnableEffect = !state.EnableEffect;
    }

    public void ToggleStage()
    {
        if (ActiveMap is { } map)
            map.sceneObject.SetActive(!map.sceneObject.activeSelf);
    }

    public void ToggleStageCollider()
    {
        if (ActiveMap is not { } map)
            return;
        foreach (var locator in map.ColliderList)
            if (locator)
                locator.sceneObject.SetActive(!locator.sceneObject.activeSelf);
    }

    public void KillGroup() => Context?.enemyManager?.DebugKill();

    /// <summary>Kills the enemies of every map before the last and moves on map by map; the last map's stay alive.</summary>
    public void GoToBoss()
    {
        Log.Info("Go to boss");
        var state = Context;
        var maps = state?.MapHandler;
        // Outside a running battle there are no maps to skip, and the loop would throw on the first one.
        if (maps == null || state.enemyManager is not { } enemies)
            return;
        while (maps.HasNextMap)
        {
            foreach (var locator in maps.ActiveMap.EnemyList)
            foreach (var enemy in enemies.EnemyList)
            {
                if (enemy.GroupNum != locator.EnemyGroupId)
                    continue;
                enemy.sceneObject.SetActive(true);
                enemy.Combat?.DebugKill();
            }
            maps.ChangeToNextMap();
        }
    }

    /// <summary>Switched off, the music stops; switched on again, it stays stopped until the battle plays one.</summary>
    public void ChangePlayBGM()
    {
        if (!IsOn(PlayBGMRow))
            SoundPlayer.I.StopBGM();
    }

    public void ChangeEnemyUndead()
    {
        if (Context?.enemyManager is not { } enemies)
            return;
        var undead = IsOn(EnemyUndeadRow);
        foreach (var enemy in enemies.EnemyList)
            if (enemy && enemy.Combat is { } combat)
                combat.IsUndead = undead;
    }

    public void ToggleCulling()
    {
        if (Context?.CullingManager is { } culling)
            culling.Enabled = !culling.Enabled;
    }

    public void ToggleFacial()
    {
        if (Context?.partyManager is not { } party)
            return;
        var on = IsOn(FacialRow);
        foreach (var player in party.PlayerList)
            if (player && player.Facial)
                player.Facial.SetActive(on);
    }

    public void ToggleFakeScreen()
    {
        if (Context?.RootHandler?.FakeScreen is { } screen && screen)
            screen.sceneObject.SetActive(!screen.sceneObject.activeSelf);
    }

    public void ToggleShadow()
    {
        if (Context?.partyManager is not { } party)
            return;
        foreach (var character in party.CharacterList)
            if (character && character.Shadowman is { } shadow && shadow)
                shadow.Active = !shadow.Active;
    }

    public void ToggleAnimation()
    {
        if (Context?.partyManager is { } party)
            party.AnimationEnabled = !party.AnimationEnabled;
        if (Context?.enemyManager is { } enemies)
            enemies.AnimationEnabled = !enemies.AnimationEnabled;
    }

    public void TogglePostEffect()
    {
        var camera = Context?.CameraRenderingPipeline?.GetCamera(CameraRenderingPipeline.CameraType.MAIN);
        if (camera && camera.GetComponent<PostEffectProcessor>() is { } processor && processor)
            processor.enabled = !processor.enabled;
    }

    /// <summary>
    /// The swing of hair and cloth on every character, by the switch. The spheres a chain keeps out of are the
    /// chain's own list, not components of their own, so switching the chain switches its colliders with it.
    /// </summary>
    public void ToggleBonevane()
    {
        if (Context is not { } state)
            return;
        var on = IsOn(BonevaneRow);
        var characters = (state.partyManager?.CharacterList ?? []).Concat(state.enemyManager?.CharacterList ?? []);
        foreach (var character in characters)
            if (character)
                foreach (var chain in character.GetComponentsInChildren<SpringChain>(true))
                    chain.enabled = on;
    }

    public void ToggleEffectSceneObjectActive() { }

    // The page's switches report their new state; each operation reads its switch itself.
    public void ChangePlayBGM(bool _) => ChangePlayBGM();

    public void ChangeEnemyUndead(bool _) => ChangeEnemyUndead();

    public void ToggleFacial(bool _) => ToggleFacial();

    public void ToggleBonevane(bool _) => ToggleBonevane();

    public void ToggleParticlePrewarm(bool _) => ToggleParticlePrewarm();

    public void ToggleParticlePrewarm() => _ = IsOn(ParticlePrewarmRow);
}
