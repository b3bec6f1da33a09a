using Engine;

/// <summary>
/// The effect viewer: the effect folders of the project's content, the effects of the chosen folder's collections,
/// and the chosen effect played at the centre of the scene. Nothing plays until the first choice, next, previous or
/// replay; a choice loads the effect on the next frame, so two choices in one frame load only the last.
/// </summary>
public class EffectViewController : BasicController<EffectViewController>
{
    public const string SceneName = "EffectView";
    private const string EffectRootPath = "Surface/World/Effect";
    private const string ManagerName = "EffectManager";
    private const string PrefixMark = "ef_";
    private const string CollectionExtension = ".effects";

    /// <summary>
    /// The project's effect folders below the application's data folder. This project keeps its effects as sources in
    /// its content, not as downloaded bundle files, so the viewer scans them there.
    /// </summary>
    public static string EffectFolder => Path.Combine(Application.dataPath, "content", "effects");

    public Corvel.Effect.EffectManager manager;
    public Corvel.Effect.EffectSystem system;
    public Corvel.Effect.EffectParameter parameter;
    public EffectUIView view;
    public bool initialized;
    public int EffectId;
    public bool dirty;
    public Transform effectRoot;
    public SceneObject current;
    public readonly Dictionary<string, string> prefixDirectories = new();

    /// <summary>Effect name to the collection that holds it.</summary>
    public readonly Dictionary<string, string> effectNameDict = new();

    private readonly Dictionary<string, EffectCollectionAssetLoader> collections = new();
    private UIAssetLoader<EffectUIView> viewLoader;
    private UIView.Handler<EffectUIView> viewHandler;
    private int listing;

    /// <summary>
    /// The view is loaded with the scene, once the repositories are open. A scene of this game holds no authored view
    /// objects (every view is a view asset), so there is no "Canvas/EffectUIView" in it to take the view from.
    /// </summary>
    public override void LoadResourcesAsync() =>
        DebugInitializer.Initialize(
            () =>
            {
                viewLoader = UIAssetLoader<EffectUIView>.Instantiate();
                viewLoader.Load(
                    loaded =>
                    {
                        viewHandler = UIView.AddView(loaded.asset, UIViewPriority.Background);
                        load_finished = true;
                    },
                    error => Log.Exception(error)
                );
            },
            error => Log.Exception(error)
        );

    public override void Loading() { }

    public override void Enter(IControllerState state)
    {
        effectRoot = Root.RootObject.transform.Find(EffectRootPath);
        view = viewHandler.view;
        DebugInitializer.Initialize(
            () =>
            {
                manager = Scenes
                    .activeScene.GetRootObjects()
                    .Select(root => root.name == ManagerName ? root : null)
                    .FirstOrDefault(root => root != null)
                    .GetComponent<Corvel.Effect.EffectManager>();
                initialized = true;
            },
            error => Log.Exception(error)
        );
        view.AddExecButtonListener(OnExec);
        view.AddEffectListListener(OnSelect);
        view.AddNextButtonListener(OnNext);
        view.AddPreviousButtonListener(OnPrevious);
        var prefixes = ScanPrefixes();
        view.prefixDropdown.ClearOptions();
        view.prefixDropdown.AddOptions(prefixes);
        view.prefixDropdown.SetValueWithoutNotify(0);
        // With no effect folders the list is empty, and its caption blank.
        view.prefixDropdown.captionText.text = prefixes.FirstOrDefault() ?? "";
        view.prefixDropdown.onValueChanged.AddListener(_ => RebuildEffectList());
        RebuildEffectList();
    }

    // A missing folder (any installation without the content sources) is an empty list, told once.
    private List<string> ScanPrefixes()
    {
        var prefixes = new List<string>();
        if (!Directory.Exists(EffectFolder))
        {
            Log.Warning("No effect folder at " + EffectFolder + ": the effect viewer lists nothing.");
            return prefixes;
        }
        // In the order the file system lists them, which may differ from one machine to the next.
        foreach (var folder in Directory.GetDirectories(EffectFolder))
        {
            var name = Path.GetFileNameWithoutExtension(folder);
            if (name.StartsWith(PrefixMark, StringComparison.Ordinal))
            {
                prefixes.Add(name);
                prefixDirectories[name] = folder;
            }
        }
        return prefixes;
    }

    /// <summary>
    /// Lists the effects of every collection below the chosen folder, in folder order. The collections load from the
    /// content's bundles; a rebuild started while an earlier one still loads replaces it.
    /// </summary>
    public void RebuildEffectList()
    {
        view.EffectList.ClearOptions();
        if (!prefixDirectories.TryGetValue(view.prefixDropdown.captionText.text, out var folder))
        {
            return;
        }
        // The whole tree, not only the subfolders' files: "ef_ge" keeps its collections in the folder itself, and a
        // scan of the subfolders alone would list none of the common effects.
        var names = Directory
            .GetFiles(folder, "*" + CollectionExtension, SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension)
            .ToList();
        var rebuild = ++listing;
        var loaded = new Dictionary<string, Corvel.Effect.EffectParameter[]>();
        // Entries keep folder order whatever order the collections arrive in.
        var join = new SynchronizingObject(() =>
        {
            if (rebuild != listing)
            {
                return;
            }
            var entries = new List<string>();
            foreach (var name in names)
            {
                foreach (var effect in loaded[name])
                {
                    // A slot whose effect did not resolve holds none, as the collection's own lookup allows; it
                    // lists nothing.
                    if (effect == null)
                    {
                        continue;
                    }
                    entries.Add(effect.name);
                    effectNameDict[effect.name] = name;
                }
            }
            view.EffectList.ClearOptions();
            view.EffectList.AddOptions(entries);
            // The new list shows its first entry. Kept, the index would still point into the list before: next and
            // previous would jump to an entry unrelated to the one shown, or past the end of a shorter list, so the
            // steps count from the entry shown.
            EffectId = 0;
        });
        foreach (var name in names)
        {
            var token = new object();
            join.Add(token);
            LoadCollection(name, collection =>
            {
                loaded[name] = collection.Collection;
                join.Remove(token);
            });
        }
        join.Start();
    }

    private void LoadCollection(string name, Action<EffectCollection> onLoaded)
    {
        if (collections.TryGetValue(name, out var held) && held.asset != null)
        {
            onLoaded(held.asset);
            return;
        }
        var loader = EffectCollectionAssetLoader.Instantiate(name, true);
        collections[name] = loader;
        loader.Load(done => onLoaded(done.asset), error => Log.Exception(error));
    }

    private void OnSelect(int index)
    {
        EffectId = index;
        dirty = true;
    }

    // Both steps wrap over the listed effects; with none listed there is nothing to step to.
    private void OnNext() => Step(+1);

    private void OnPrevious() => Step(-1);

    private void Step(int by)
    {
        var count = view.EffectList.options.Count;
        if (count == 0)
        {
            return;
        }
        EffectId = ((EffectId + by) % count + count) % count;
        view.SetEffectListIndex(EffectId);
        dirty = true;
    }

    public override void Execute(IControllerState state)
    {
        base.Execute(state);
        if (dirty)
        {
            ClearCurrent();
            dirty = false;
            var name = view.EffectList.captionText.text;
            // While the list is empty or still loading its caption names no listed effect: told, and nothing plays.
            if (effectNameDict.TryGetValue(name, out var collection))
            {
                LoadCollection(collection, loaded => Play(name, loaded.Find(name)));
            }
            else
            {
                Log.Error(name + " is in no listed collection");
            }
        }
        system?.Execute(Time.unscaledDeltaTime);
    }

    private void Play(string name, Corvel.Effect.EffectParameter loaded)
    {
        if (loaded == null)
        {
            Log.Error(name + " is not in its collection");
            return;
        }
        parameter = loaded;
        // Told by the effect's own name: this content keeps many effects in one collection, not one file each.
        if (parameter.SceneObject == null)
        {
            Log.Error(name + " does not have SceneObject");
            return;
        }
        Spawn();
    }

    private void Spawn()
    {
        var copy = EngineObject.Instantiate(parameter.SceneObject);
        // The system on the copy, as every template of the content carries one; a template saved without it gets one
        // here rather than leaving the viewer with no system to hand the manager. It is told its parameter, which this
        // engine's system reads from itself rather than from its template.
        system = copy.GetComponent<Corvel.Effect.EffectSystem>() ?? copy.AddComponent<Corvel.Effect.EffectSystem>();
        system.Parameter = parameter;
        system.manager = manager;
        current = new SceneObject("Effect");
        current.transform.SetParent(effectRoot, false);
        copy.transform.SetParent(current.transform, false);
        copy.transform.position = Vector3.zero;
        system.SetEffectRootObject(current);
        system.Init();
        // The engine's effects start on play; set up alone they would stand at their first frame.
        system.Play();
    }

    // The viewer's handlers stay on its view, which goes with its scene; leaving the viewer stops nothing of its own.
    public override void Exit(IControllerState state) { }

    // Replays the effect loaded last, whatever the list shows now; before any load, or after one whose effect has no
    // object (already told when it loaded), there is nothing to copy.
    private void OnExec()
    {
        ClearCurrent();
        if (parameter?.SceneObject != null)
        {
            Spawn();
        }
    }

    private void ClearCurrent()
    {
        if (current != null)
        {
            EngineObject.Destroy(current);
        }
        current = null;
        system = null;
    }
}
