using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor;
using Velloq;

/// <summary>
/// The preloads of the asset commands: each starts the loads one command call needs before the scene plays, adds
/// them to the join and takes each out once its asset is stored, and returns the loaders it started, or none when it
/// reported an error.
/// </summary>
public abstract partial class ScenarioCommandBase
{
    const string BackgroundPath = "scenario/backgrounds/{0}/{1}";
    const string LutPath = "scenario/lut/{0}/{0}";
    const string StageAnimationPath = "scenario/animations/camera/{0}";
    const string TipsImagePrefix = "ImgTips";
    const string ModelName = "model";
    const string FirstSheet = "normal";
    const string StartLocator = "Center";

    /// <summary>A background row's picture, kept under the value's name, and its colour lookup when it names one.</summary>
    public IAssetLoader[] BackgroundLoader(
        SynchronizingObject sync,
        GValue background,
        VelloqVirtualMachine vm,
        ScenarioState state,
        Action onLoaded,
        Action<Exception> onError
    )
    {
        // A background named by a number has no text of its own; it is kept under the number's text.
        var name = background.sval ?? background.String(env);
        var row = FindBackground(background);
        if (row is null)
        {
            onError?.Invoke(
                new AssetNotFoundException(
                    Format("Background not found: id={0}, name={1}", background.lval, background.sval)
                )
            );
            return null;
        }
        var image = Join(
            sync,
            PrimitiveAssetLoader<ScenarioBackgroundImage>.Instantiate(Format(BackgroundPath, row.Name, row.Name), true),
            loaded => env.Backgrounds[name] = loaded,
            onLoaded,
            onError
        );
        if (string.IsNullOrEmpty(row.Lut))
            return [image];
        return [image, .. LutLoader(sync, row.Lut, vm, state, onLoaded, onError)];
    }

    // An atom names the row by its name or alias whatever number it has, as the background command finds its row by
    // the text the script wrote; a value with a non-zero integer by id; otherwise a text names it by name or alias
    // and an empty text names none.
    protected MasterScenarioBackgroundRow FindBackground(GValue value)
    {
        var table = env.background_master;
        if (value.type == GValType.ATOM)
            return table.FindByNameOrAlias(AtomName(value));
        if (value.lval != 0)
            return table.FindFirst(row => row.Id == (uint)value.lval);
        return string.IsNullOrEmpty(value.sval) ? null : table.FindByNameOrAlias(value.sval);
    }

    /// <summary>A colour lookup table by id, kept in the process state under that id unless one is there.</summary>
    public IAssetLoader[] LutLoader(
        SynchronizingObject sync,
        string id,
        VelloqVirtualMachine vm,
        ScenarioState state,
        Action onLoaded,
        Action<Exception> onError
    ) =>
        [
            Join(
                sync,
                PrimitiveAssetLoader<Texture2D>.Instantiate(Format(LutPath, id), true),
                table =>
                {
                    // A table is read between its cells, never wrapped round.
                    table.filterMode = FilterMode.Bilinear;
                    table.wrapMode = WrapMode.Clamp;
                    state.luts.TryAdd(id, table);
                },
                onLoaded,
                onError
            ),
        ];

    /// <summary>
    /// A character's portrait, put on the stage once (inactive, at the centre, in the drawing order given) and kept
    /// in the process state under its balloon key, with the animation named added to it.
    /// </summary>
    public IAssetLoader[] CharacterLoader(
        SynchronizingObject sync,
        GValue character,
        GValue animation,
        VelloqVirtualMachine vm,
        ScenarioState state,
        int order,
        Action onLoaded,
        Action<Exception> onError
    )
    {
        if (!FindCharacterRow(character, vm, onError, out var row))
            return null;
        var animationName = animation is null ? "" : animation.sval ?? animation.String(env);
        var loader = ObjectLoader(
            ScenarioObjectAnimationAssetLoader.EObjectType.Character,
            row.PictureName,
            animationName,
            null
        );
        return
        [
            Join(
                sync,
                loader,
                loaded =>
                {
                    var view = env.mainView;
                    if (view && !view.HasCharacter(row.Id))
                        state.characters[row.FukidashiKey] = PlaceCharacter(row, loaded.Prefab, order);
                    if (
                        view
                        && loaded.Animation is { } clip
                        && state.characters.TryGetValue(row.FukidashiKey, out var actor)
                        && !actor.HasAnimation(animationName)
                    )
                        actor.AddAnimation(animationName, clip);
                },
                onLoaded,
                onError
            ),
        ];
    }

    ScenarioActor PlaceCharacter(CachedMasterScenarioCharacterRow row, SceneObject loaded, int order)
    {
        var holder = new SceneObject(loaded.name);
        var rect = holder.AddComponent<RectTransform>();
        // The holder takes the portrait's own frame: a portrait stands bottom-centred, so a locator's position is
        // where its feet go, and a model laid out against its frame keeps its size under the holder.
        if (loaded.GetComponent<RectTransform>() is { } source)
        {
            rect.sizeDelta = source.sizeDelta;
            rect.anchorMin = source.anchorMin;
            rect.anchorMax = source.anchorMax;
            rect.pivot = source.pivot;
        }
        var model = EngineObject.Instantiate(loaded);
        model.name = ModelName;
        model.SetActive(true);
        model.transform.SetParent(holder.transform, false);
        if (model.GetComponentInChildren<DicingMeshRenderer>() is { } dicing)
        {
            // Reading the material gives the renderer its own copy.
            _ = dicing.material;
            dicing.SetSheet(FirstSheet);
        }
        var actor = env.mainView.AddCharacter(row.Id, holder, model, StartLocator, false, order);
        if (string.IsNullOrEmpty(row.FukidashiKey))
            throw new Exception(Format("{0}:{1} does not have fukidashi key", row.Id, row.Alias));
        return actor;
    }

    /// <summary>A music entry named by the value's text, kept in the scene's music under that text.</summary>
    public IAssetLoader[] BGMLoader(
        SynchronizingObject sync,
        GValue name,
        VelloqVirtualMachine vm,
        ScenarioState state,
        Action onLoaded,
        Action<Exception> onError
    ) => Music(sync, SoundEntryType.BGM, TextOf(name), env.BGMs, onLoaded, onError);

    /// <summary>An ambient loop named by the value's text, kept in the scene's ambient sounds under that text.</summary>
    public IAssetLoader[] AmbientLoader(
        SynchronizingObject sync,
        GValue name,
        VelloqVirtualMachine vm,
        ScenarioState state,
        Action onLoaded,
        Action<Exception> onError
    ) => Music(sync, SoundEntryType.AMBIENT, TextOf(name), env.Ambients, onLoaded, onError);

    static IAssetLoader[] Music(
        SynchronizingObject sync,
        SoundEntryType type,
        string name,
        Dictionary<string, SoundEntry> into,
        Action onLoaded,
        Action<Exception> onError
    ) => [Join(sync, SoundEntryAssetLoader.Instantiate(type, name), entry => into[name] = entry, onLoaded, onError)];

    /// <summary>A motion of the whole stage, added under its name to the actor of the stage's main container.</summary>
    public IAssetLoader[] AnimationLoader(
        SynchronizingObject sync,
        GValue name,
        VelloqVirtualMachine vm,
        ScenarioState state,
        Action onLoaded,
        Action<Exception> onError
    )
    {
        var animation = name.sval ?? name.String(env);
        return
        [
            Join(
                sync,
                PrimitiveAssetLoader<AnimationClip>.Instantiate(Format(StageAnimationPath, animation), true),
                clip =>
                {
                    var stage = env.mainView
                        ? env.mainView.mainContainer.sceneObject.GetComponent<ScenarioActor>()
                        : null;
                    if (stage && !stage.HasAnimation(animation))
                        stage.AddAnimation(animation, clip);
                },
                onLoaded,
                onError
            ),
        ];
    }

    /// <summary>
    /// The pictures of the tips pages of an id open at the server time, only fetched, and the tips modal, kept for
    /// the tips command to open.
    /// </summary>
    public IAssetLoader[] TipsUIViewLoader(
        SynchronizingObject sync,
        GValue masterTipsIdArg,
        VelloqVirtualMachine vm,
        ScenarioState state,
        Action onLoaded,
        Action<Exception> onError
    )
    {
        var tipsId = (uint)masterTipsIdArg.Int();
        var loaders = new List<IAssetLoader>();
        if (MasterTipsScenarioExtension.GetInstance() is { } table)
            foreach (var row in table.FindAll(tipsId, ServerTime.serverTime))
                // Each open page's picture is fetched; a page naming none would only make the load of a picture that
                // does not exist fail, and with it the whole scene's preload, so nothing is fetched for it.
                if (!string.IsNullOrEmpty(row.Image))
                    loaders.Add(
                        Join(
                            sync,
                            ImageAssetLoader<Image>.Instantiate(TipsImagePrefix, TipsImagePrefix, row.Image),
                            _ => { },
                            null,
                            onError
                        )
                    );
        loaders.Add(
            Join(
                sync,
                UIAssetLoader<ModalTipsUIView>.Instantiate(),
                view => env.modalTipsUIViewOrigin = view,
                onLoaded,
                onError
            )
        );
        return [.. loaders];
    }

    /// <summary>
    /// Adds a loader to the join and starts it; once loaded, stores its asset, reports it and leaves the join. A load
    /// error, or one raised while storing, goes to <paramref name="onError"/> and keeps the loader in the join.
    /// </summary>
    static IAssetLoader<T> Join<T>(
        SynchronizingObject sync,
        IAssetLoader<T> loader,
        Action<T> store,
        Action onLoaded,
        Action<Exception> onError
    )
    {
        sync.Add(loader);
        loader.Load(
            done =>
            {
                // A fault of the stored asset is reported like a failed load: the bundle layer would otherwise be
                // left to deal with it, and the scene could start without the asset.
                try
                {
                    store(done.asset);
                }
                catch (Exception error) when (error is not OutOfMemoryException)
                {
                    onError?.Invoke(error);
                    return;
                }
                onLoaded?.Invoke();
                sync.Remove(loader);
            },
            onError
        );
        return loader;
    }
}
