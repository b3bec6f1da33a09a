using System;
using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;
using Nemor;
using Velloq;

public abstract partial class ScenarioCommandBase
{
    const string ItemPivot = "container/item_pivot";

    /// <summary>
    /// An effect object of the row's layout, placed once on the stage, inactive, and kept in the process state under
    /// its layout, with the animation named added to it.
    /// </summary>
    public IAssetLoader[] EffectLoader(
        SynchronizingObject sync,
        GValue effect,
        GValue animation,
        VelloqVirtualMachine vm,
        ScenarioState state,
        Action onLoaded,
        Action<Exception> onError
    )
    {
        if (!FindEffectRows(effect, animation, vm, onError, out var row, out var animationName))
            return null;
        var loader = ObjectLoader(
            ScenarioObjectAnimationAssetLoader.EObjectType.Effect,
            row.Layout,
            animationName,
            null
        );
        return
        [
            Join(
                sync,
                loader,
                loaded =>
                    StageEffect(
                        state,
                        row.Layout,
                        loaded.Prefab,
                        animationName,
                        loaded.Animation,
                        actor => RegisterSortable(actor.sceneObject),
                        onError
                    ),
                onLoaded,
                onError
            ),
        ];
    }

    /// <summary>The character row a value names, or false once the miss is reported through
    /// <paramref name="onError"/>.</summary>
    bool FindCharacterRow(
        GValue character,
        VelloqVirtualMachine vm,
        Action<Exception> onError,
        out CachedMasterScenarioCharacterRow row
    )
    {
        row = GetCharacter(character, vm);
        if (row is not null)
            return true;
        onError?.Invoke(new AssetNotFoundException(CharacterNotFound(character)));
        return false;
    }

    // The scene's object loader of a kind, for a layout or picture, with its animation and, for an item, its picture.
    static ScenarioObjectAnimationAssetLoader ObjectLoader(
        ScenarioObjectAnimationAssetLoader.EObjectType kind,
        string name,
        string animation,
        string itemName
    ) => ScenarioObjectAnimationAssetLoader.Instantiate(kind, name, animation, itemName);

    // The effect row and the file of its animation, or the error reported and false.
    bool FindEffectRows(
        GValue effect,
        GValue animation,
        VelloqVirtualMachine vm,
        Action<Exception> onError,
        out MasterScenarioEffectRow row,
        out string animationName
    )
    {
        animationName = "";
        row = GetEffect(effect, vm);
        if (row is null)
        {
            onError?.Invoke(
                new AssetNotFoundException(
                    Format("Effect not found: id={0}, name={1}", SafeInt(effect), NameOf(effect))
                )
            );
            return false;
        }
        if (animation is null)
            return true;
        var animationRow = GetEffectAnimation(row.Id, animation, vm);
        if (animationRow is null)
        {
            onError?.Invoke(
                new AssetNotFoundException(
                    Format("EffectAnimation not found: id={0}, name={1}", SafeInt(animation), NameOf(animation))
                )
            );
            return false;
        }
        animationName = animationRow.AnimationFile;
        return true;
    }

    /// <summary>
    /// A layout's effect is placed on the stage once, dressed by <paramref name="dress"/> and listened to for its keys;
    /// every load of it adds its animation. An effect without a scenario actor is reported through
    /// <paramref name="onError"/> and placed nowhere, and its load still completes and leaves the join.
    /// </summary>
    void StageEffect(
        ScenarioState state,
        string layout,
        SceneObject prefab,
        string animationName,
        AnimationClip clip,
        Action<ScenarioActor> dress,
        Action<Exception> onError
    )
    {
        if (!state.effects.TryGetValue(layout, out var actor) && env.mainView)
        {
            actor = PlaceEffect(layout, prefab, onError);
            if (!actor)
                return;
            dress(actor);
            ListenToKeys(actor.sceneObject);
            state.effects[layout] = actor;
        }
        AddEffectAnimation(actor, animationName, clip);
    }

    // A copy of the loaded effect under the stage's object list, at its own placement and full scale, named after its
    // layout and switched off; none (the error reported) when the effect carries no scenario actor.
    ScenarioActor PlaceEffect(string layout, SceneObject loaded, Action<Exception> onError)
    {
        var copy = EngineObject.Instantiate(loaded);
        if (copy.GetComponent<ScenarioActor>() is not { } actor)
        {
            EngineObject.Destroy(copy);
            onError?.Invoke(new AssetNotFoundException("ScenarioActor component not found: " + layout));
            return null;
        }
        copy.transform.SetParent(env.mainView.GetObjects(), false);
        copy.transform.localScale = Vector3.one;
        copy.name = layout;
        copy.SetActive(false);
        return actor;
    }

    void RegisterSortable(SceneObject effect)
    {
        if (effect.GetComponent<UISortableObject>() is { } sorted)
            env.mainView.AddSortableObject(sorted);
        else
            Log.Error("UISortableObject is missing: " + effect.name);
    }

    void ListenToKeys(SceneObject effect)
    {
        if (effect.GetComponent<AnimationKeyEvent>() is { } keys)
            keys.AddEventListener(env.AnimationKeyEventHandler);
    }

    static void AddEffectAnimation(ScenarioActor actor, string animationName, AnimationClip clip)
    {
        if (actor && clip is not null && !actor.HasAnimation(animationName))
            actor.AddAnimation(animationName, clip);
    }

    /// <summary>
    /// A character's cut-in picture, a diced image of its portrait's expressions, kept inactive in the scene's cut-ins
    /// for the cut-in frames to copy. The cut-in has no animation of its own: the frame carries the motion.
    /// </summary>
    public IAssetLoader[] CutinCharacterLoader(
        SynchronizingObject sync,
        GValue character,
        GValue animation,
        VelloqVirtualMachine vm,
        ScenarioState state,
        Action onLoaded,
        Action<Exception> onError
    )
    {
        if (!FindCharacterRow(character, vm, onError, out var row))
            return null;
        var loader = ObjectLoader(ScenarioObjectAnimationAssetLoader.EObjectType.Cutin, row.PictureName, null, null);
        return
        [
            Join(
                sync,
                loader,
                loaded =>
                {
                    var holder = new SceneObject(loaded.Prefab.name);
                    holder.AddComponent<RectTransform>();
                    var model = EngineObject.Instantiate(loaded.Prefab);
                    model.name = ModelName;
                    model.SetActive(true);
                    model.transform.SetParent(holder.transform, false);
                    if (model.GetComponentInChildren<DicingImage>() is { } picture)
                    {
                        picture.material = picture.material is { } own
                            ? new Material(own)
                            : DicingImage.CreateMaterial();
                        picture.SetSheetName(FirstSheet);
                    }
                    // A later cut-in of the same character replaces the earlier one, which would otherwise be left
                    // on no list.
                    if (env.Cutins.TryGetValue(row.Id, out var earlier) && earlier)
                        EngineObject.Destroy(earlier);
                    env.Cutins[row.Id] = holder;
                    holder.SetActive(false);
                },
                onLoaded,
                onError
            ),
        ];
    }

    /// <summary>
    /// The cut-in of "cutin_in": the character's cut-in picture and the frame with its animation; the cut-in loaders
    /// come first. When either reports an error there are none (the other's loads go on).
    /// </summary>
    public IAssetLoader[] CutsceneLoader(
        SynchronizingObject sync,
        GValue character,
        GValue characterAnimation,
        GValue effect,
        GValue effectAnimation,
        VelloqVirtualMachine vm,
        ScenarioState state,
        Action onLoaded,
        Action<Exception> onError
    )
    {
        var cutin = CutinCharacterLoader(sync, character, characterAnimation, vm, state, onLoaded, onError);
        var frame = EffectLoader(sync, effect, effectAnimation, vm, state, onLoaded, onError);
        return cutin is null || frame is null ? null : [.. cutin, .. frame];
    }

    /// <summary>
    /// An item's picture, kept in the process state under the item's name, and the effect frame that shows it, with
    /// the picture at its item pivot.
    /// </summary>
    public IAssetLoader[] ItemLoader(
        SynchronizingObject sync,
        uint itemId,
        GValue effect,
        GValue animation,
        VelloqVirtualMachine vm,
        ScenarioState state,
        Action onLoaded,
        Action<Exception> onError
    )
    {
        var item = GetItem(itemId, vm);
        if (item is null)
        {
            onError?.Invoke(new AssetNotFoundException(Format("Item not found: id={0}", itemId)));
            return null;
        }
        if (!FindEffectRows(effect, animation, vm, onError, out var row, out var animationName))
            return null;
        var loader = ObjectLoader(
            ScenarioObjectAnimationAssetLoader.EObjectType.Item,
            row.Layout,
            animationName,
            item.Name
        );
        return
        [
            Join(
                sync,
                loader,
                loaded =>
                {
                    if (!state.items.ContainsKey(item.Name))
                        state.items[item.Name] = loaded.Sprite?.sprite
                            ?? throw new AssetNotFoundException(item.Name + " holds no picture");
                    var picture = state.items[item.Name];
                    StageEffect(
                        state,
                        row.Layout,
                        loaded.Prefab,
                        animationName,
                        loaded.Animation,
                        actor => AddItemPicture(actor, picture),
                        onError
                    );
                },
                onLoaded,
                onError
            ),
        ];
    }

    // The stage is a canvas, so the item shows as an interface picture at the frame's item pivot.
    static void AddItemPicture(ScenarioActor actor, Sprite sprite)
    {
        var pivot = actor.transform.Find(ItemPivot)
            ?? throw new AssetNotFoundException(actor.sceneObject.name + " has no " + ItemPivot);
        var picture = pivot.sceneObject.GetComponent<Image>() ?? pivot.sceneObject.AddComponent<Image>();
        picture.raycastTarget = false;
        picture.sprite = sprite;
    }
}
