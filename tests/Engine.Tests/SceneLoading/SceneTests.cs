/*
 * Checks how scenes are loaded, unloaded and kept, and how objects are found in them. The
 * constructor registers two scenes whose builders each make one root with a Recorder, so the
 * journal shows when a scene is built and torn down. Plain loads and unloads take effect within
 * the call, while the async ones need frames to be run. An object tested as a bool gives false
 * once it is destroyed, although the reference is still held.
 */
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.SceneLoading;

public class SceneTests : EngineFixture
{
    public SceneTests()
    {
        // The journal is static and outlives each test, so entries from earlier tests must go
        // before anything is compared.
        Recorder.Journal.Clear();
        Scenes.Register("Title", _ => new SceneObject("TitleRoot").AddComponent<Recorder>());
        Scenes.Register("Home", _ => new SceneObject("HomeRoot").AddComponent<Recorder>());
    }

    [Fact]
    public void A_single_load_replaces_the_scenes_but_kept_objects_stay()
    {
        Scenes.Load("Title");
        // It has no Recorder, so it adds nothing to the journal compared below.
        var kept = new SceneObject("Kept");
        EngineObject.KeepAcrossLoads(kept);
        var title = SceneObject.Find("TitleRoot");
        Scenes.Load("Home");
        Assert.False(title);
        Assert.True(kept);
        Assert.Equal("Home", Scenes.activeScene.name);
        Assert.NotNull(SceneObject.Find("Kept"));
        // The order matters: the old scene is disabled and destroyed completely before the new one
        // wakes.
        Assert.Equal(
            [
                "TitleRoot.Awake",
                "TitleRoot.OnEnable",
                "TitleRoot.OnDisable",
                "TitleRoot.OnDestroy",
                "HomeRoot.Awake",
                "HomeRoot.OnEnable",
            ],
            Recorder.Journal
        );
    }

    /// <summary>
    /// Its OnDestroy runs while Scenes.Reset is tearing down the kept scene, which is the moment
    /// the next test needs.
    /// </summary>
    private sealed class KeepsAnotherWhenDestroyed : Behaviour
    {
        protected override void OnDestroy() => KeepAcrossLoads(new SceneObject("Late"));
    }

    // At shutdown a kept object's last words may ask to keep another; the kept scene is going, so nothing joins it.
    [Fact]
    public void Keeping_an_object_while_the_kept_scene_is_torn_down_does_nothing()
    {
        Scenes.Load("Title");
        var kept = new SceneObject("Kept");
        kept.AddComponent<KeepsAnotherWhenDestroyed>();
        EngineObject.KeepAcrossLoads(kept);

        Scenes.Reset();

        Assert.False(kept);
        Assert.DoesNotContain(Logged, message => message.level >= LogLevel.Warning);
    }

    [Fact]
    public void An_additive_async_load_builds_on_a_frame_and_waits_for_activation()
    {
        Scenes.Load("Title");
        var operation = Scenes.LoadAsync("Home", LoadSceneMode.Additive);
        // Must be set before the first frame runs, or the scene could be activated by then.
        operation.allowSceneActivation = false;
        Assert.Null(SceneObject.Find("HomeRoot"));
        Frames(3);
        Assert.False(operation.isDone);
        // A load held back from activation stops at 0.9; the rest comes with the frame that builds
        // the scene.
        Assert.Equal(0.9f, operation.progress);
        Assert.DoesNotContain("HomeRoot.Awake", Recorder.Journal);
        operation.allowSceneActivation = true;
        Host.RunFrame();
        Assert.True(operation.isDone);
        Assert.NotNull(SceneObject.Find("HomeRoot"));
        Assert.NotNull(SceneObject.Find("TitleRoot"));
        Assert.Equal("Title", Scenes.activeScene.name);
        Assert.Equal(2, Scenes.sceneCount);
    }

    [Fact]
    public void Unloading_destroys_the_objects_and_moves_the_active_scene_on()
    {
        var title = Scenes.Load("Title");
        Scenes.Load("Home", LoadSceneMode.Additive);
        // Makes Title active explicitly, so that unloading it has to pass the active role to Home.
        Scenes.SetActiveScene(title);
        var operation = Scenes.UnloadAsync(title);
        Host.RunFrame();
        Assert.True(operation.isDone);
        Assert.Null(SceneObject.Find("TitleRoot"));
        Assert.Equal("Home", Scenes.activeScene.name);
        // Home is now the only scene left, and the last one is refused: Unload returns false and
        // does not throw.
        Assert.False(Scenes.Unload(Scenes.activeScene));
    }

    // The battle swap unloads the menus' scene before the battle's loads: only the kept scene is left meanwhile.
    [Fact]
    public void The_last_ordinary_scene_unloads_while_the_kept_scene_holds_on()
    {
        var title = Scenes.Load("Title");
        var kept = new SceneObject("Kept");
        EngineObject.KeepAcrossLoads(kept);
        var operation = Scenes.UnloadAsync(title);
        Host.RunFrame();
        Assert.True(operation.isDone);
        Assert.Null(SceneObject.Find("TitleRoot"));
        Assert.True(kept);
        Assert.Equal(Scenes.KeptSceneName, Scenes.activeScene.name);
        // The kept scene counts as a scene here, and it even takes the active role, so new objects
        // have somewhere to go.
        Assert.Equal(1, Scenes.sceneCount);
        var between = new SceneObject("Between");
        Assert.Equal(Scenes.KeptSceneName, between.scene.name);

        var home = Scenes.LoadAsync("Home", LoadSceneMode.Additive);
        Frames(2);
        Assert.True(home.isDone);
        // An additive load normally leaves the active scene alone, as with Title above, but an
        // ordinary scene takes over from the kept one.
        Assert.Equal("Home", Scenes.activeScene.name);
        Assert.Equal(2, Scenes.sceneCount);
    }

    [Fact]
    public void Objects_move_between_scenes_and_new_objects_join_the_active_one()
    {
        var title = Scenes.Load("Title");
        var home = Scenes.Load("Home", LoadSceneMode.Additive);
        var obj = new SceneObject("Mover");
        Assert.Same(title, obj.scene);
        Scenes.MoveObjectToScene(obj, home);
        Assert.Same(home, obj.scene);
        Scenes.Unload(home);
        Assert.False(obj);
    }

    [Fact]
    public void Find_by_name_path_and_tag_sees_only_active_objects()
    {
        var canvas = new SceneObject("Canvas");
        var footer = new SceneObject("Footer");
        footer.transform.SetParent(canvas.transform);
        var home = new SceneObject("Home") { tag = "Menu" };
        home.transform.SetParent(footer.transform);
        Assert.Same(home, SceneObject.Find("Home"));
        Assert.Same(home, SceneObject.Find("Canvas/Footer/Home"));
        Assert.Same(home, SceneObject.Find("Footer/Home"));
        // A leading slash ties the path to a root object. Footer is a child of Canvas, so nothing
        // matches, while "Footer/Home" may start at any depth.
        Assert.Null(SceneObject.Find("/Footer/Home"));
        Assert.Same(home, SceneObject.FindWithTag("Menu"));
        footer.SetActive(false);
        Assert.Null(SceneObject.Find("Home"));
        Assert.Null(SceneObject.FindWithTag("Menu"));
        // A search from a transform, unlike the static ones, also finds objects under an inactive
        // parent.
        Assert.Same(home.transform, canvas.transform.Find("Footer/Home"));
    }

    [Fact]
    public void Child_search_skips_inactive_children_but_works_under_an_inactive_root()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child");
        child.transform.SetParent(root.transform);
        child.AddComponent<Recorder>();
        root.SetActive(false);
        // The child's own flag is still on; only its parent is off. The search goes by each
        // child's own flag, not by whether it is active in the whole hierarchy.
        Assert.NotNull(root.GetComponentInChildren<Recorder>());
        root.SetActive(true);
        child.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.NotNull(root.GetComponentInChildren<Recorder>(includeInactive: true));
        // The object the search starts from is looked at even when it is inactive itself.
        Assert.NotNull(child.GetComponentInChildren<Recorder>());
    }
}
