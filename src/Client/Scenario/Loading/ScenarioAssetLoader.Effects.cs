/*
 * Turns the effect, cut-in and item arguments of script commands into loaded stage objects. An
 * argument is first resolved to a master row; the row's layout or name gives the asset to load,
 * and the callback of that load builds or stores the result. Effects end up inactive in the
 * state's effects under their layout, cut-in pictures in the environment's Cutins under the
 * character id, and item sprites in the state's items under the item name. Cut-ins and items both
 * bring in their frame through the effect path, and items hook into it to add a picture slot.
 */
using System;
using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;
using Nemor;
using Velloq;

public partial class ScenarioAssetLoader
{
    /// <summary>
    /// The name fills both places, so an item named "ring" is looked for at
    /// "scenario/items/ring/ring".
    /// </summary>
    const string ItemPath = "scenario/items/{0}/{0}";
    const string ItemPivot = "container/item_pivot";
    const string CutinStart = "start";
    const string CutinEnd = "end";

    /// <summary>The frame effect of the last "cutin_in" any scan met; a "cutin_out" closes that one.</summary>
    public static string s_cutin = "";

    /// <summary>An effect object of the row's layout, placed inactive on the stage, with the animation named.</summary>
    public void EffectLoader(GValue effect, GValue animation, Action<ScenarioActor> carry = null)
    {
        // Both rows are resolved before any load begins, so an unknown effect or animation fails
        // without leaving a half-built object on the stage.
        var env = entry.Env;
        var row = FindEffect(effect);
        if (row is null)
        {
            Fail(
                new AssetNotFoundException(
                    Invariant("Effect not found: id={0}, name={1}", SafeInt(effect), NameOf(effect, env))
                )
            );
            return;
        }
        var animationFile = "";
        // The animation is optional: null skips the lookup and only the layout is wanted, while
        // one that is given but not found is a failure.
        if (animation is not null)
        {
            var animationRow = FindEffectAnimation(row.Id, animation);
            if (animationRow is null)
            {
                Fail(
                    new AssetNotFoundException(
                        Invariant(
                            "EffectAnimation not found: id={0}, name={1}",
                            SafeInt(animation),
                            NameOf(animation, env)
                        )
                    )
                );
                return;
            }
            animationFile = animationRow.AnimationFile;
        }
        SceneWithClip(
            ScenarioObjectAnimationAssetLoader.EObjectType.Effect,
            row.Layout,
            animationFile,
            (loaded, clip) =>
            {
                var state = entry.State;
                // Effects are shared by layout, so a second command on the same layout reuses the
                // actor already placed and does not run carry again. Without a main view nothing
                // is placed, actor stays null and the clip step below is skipped too.
                if (!state.effects.TryGetValue(row.Layout, out var actor) && env.mainView)
                {
                    // An effect with a carry, such as an item frame, is not entered in the view's
                    // sorting.
                    actor = PlaceEffect(row.Layout, loaded, sortable: carry is null);
                    carry?.Invoke(actor);
                    state.effects[row.Layout] = actor;
                }
                // This stands outside the placing branch so that a later command can add another
                // clip to an existing actor. With "cutin_open" and then "cutin_close" on one
                // layout, the actor is placed once and gets both; a clip it already has is not
                // added twice.
                if (actor && clip is not null && !actor.HasAnimation(animationFile))
                    actor.AddAnimation(animationFile, clip);
            }
        );
    }

    ScenarioActor PlaceEffect(string layout, SceneObject loaded, bool sortable)
    {
        var view = entry.Env.mainView;
        var copy = EngineObject.Instantiate(loaded);
        // The actor is what the state stores and what clips are added to, so a layout without one
        // cannot be used and the load throws.
        var actor = copy.GetComponent<ScenarioActor>()
            ?? throw new AssetNotFoundException("ScenarioActor component not found: " + layout);
        copy.transform.SetParent(view.GetObjects(), false);
        copy.transform.localScale = Vector3.one;
        // The layout name is what later messages about this object show, including the one for a
        // missing item pivot.
        copy.name = layout;
        copy.SetActive(false);
        if (sortable)
        {
            // A missing sortable component is only logged: the effect still goes on the stage, but
            // the view does not sort it.
            if (copy.GetComponent<UISortableObject>() is { } sorted)
                view.AddSortableObject(sorted);
            else
                Log.Error("UISortableObject is missing: " + copy.name);
        }
        // Key events are optional; only layouts with this component pass theirs on to the
        // environment's handler.
        if (copy.GetComponent<AnimationKeyEvent>() is { } keys)
            keys.AddEventListener(entry.Env.AnimationKeyEventHandler);
        return actor;
    }

    const string CutinPath = "scenario/cutin/{0}/{0}";

    /// <summary>
    /// A character's cut-in picture, a diced image of its portrait's expressions, kept inactive for the cut-in frames
    /// to copy.
    /// </summary>
    public void CutinCharacterLoader(GValue character)
    {
        var env = entry.Env;
        var row = FindCharacter(character);
        // A character without a row ends here with no failure raised by this method, unlike an
        // unknown effect or item.
        if (row is null)
            return;
        Scene(Invariant(CutinPath, row.PictureName), loaded =>
        {
            // The picture sits in a holder of its own: the model inside stays active while the
            // holder is switched off, so activating a copy of the holder is enough to show it.
            var holder = new SceneObject(loaded.name);
            holder.AddComponent<RectTransform>();
            var model = EngineObject.Instantiate(loaded);
            model.name = ModelName;
            model.SetActive(true);
            model.transform.SetParent(holder.transform, false);
            if (model.GetComponentInChildren<DicingImage>() is { } picture)
            {
                // Each picture gets its own material, so setting it up does not change the one
                // that the loaded content shares.
                picture.material = picture.material is { } own ? new Material(own) : DicingImage.CreateMaterial();
                picture.SetSheetName(FirstSheet);
            }
            // A character has one cut-in picture; loading it again destroys the earlier holder
            // before the entry is replaced, or that object would stay behind with nothing pointing
            // to it.
            if (env.Cutins.TryGetValue(row.Id, out var earlier) && earlier)
                EngineObject.Destroy(earlier);
            env.Cutins[row.Id] = holder;
            holder.SetActive(false);
        });
    }

    /// <summary>The cut-in of "cutin_in": the character's cut-in picture and the frame with its opening.</summary>
    // The cut-in picture plays no animation of its own (the frame carries the motion), so no character animation is
    // taken.
    public void CutsceneLoader(GValue character, GValue effect, GValue effectAnimation)
    {
        CutinCharacterLoader(character);
        // The frame is loaded even when the character had no row, since the two loads do not
        // depend on each other.
        EffectLoader(effect, effectAnimation);
    }

    /// <summary>An item's picture and the effect frame that shows it, with a picture slot at its item pivot.</summary>
    public void ItemLoader(uint itemId, GValue effect, GValue animation)
    {
        // The row is needed by both loads, so an unknown id fails before either starts.
        var row = entry.Env.item_master.Find(itemId);
        if (row is null)
        {
            Fail(new AssetNotFoundException(Invariant("Item not found: id={0}", itemId)));
            return;
        }
        Scene(Invariant(ItemPath, row.Name), loaded =>
        {
            var items = entry.State.items;
            // The first sprite stored under a name is kept. An asset without an Image, or whose
            // Image has no sprite, throws instead of storing null.
            if (!items.ContainsKey(row.Name))
                items[row.Name] = loaded.GetComponentInChildren<Image>()?.sprite
                    ?? throw new AssetNotFoundException(Invariant(ItemPath, row.Name) + " holds no picture");
        });
        // The slot is added through carry, so it runs only when the frame is first placed, not
        // when the frame is already in the state.
        EffectLoader(effect, animation, actor => AddItemSlot(actor, row.Name));
    }

    void AddItemSlot(ScenarioActor actor, string item)
    {
        var pivot = actor.transform.Find(ItemPivot)
            ?? throw new AssetNotFoundException(actor.sceneObject.name + " has no " + ItemPivot);
        // A layout may bring its own Image at the pivot; one is added only where there is none.
        var picture = pivot.sceneObject.GetComponent<Image>() ?? pivot.sceneObject.AddComponent<Image>();
        // The picture is only for show, so it must not catch pointer input meant for what lies
        // behind it.
        picture.raycastTarget = false;
        if (entry.State.items.TryGetValue(item, out var sprite))
            picture.sprite = sprite;
    }

    /// <summary>
    /// An integer is read as a row id and any other value as a name, so the text "12" is looked up
    /// as a name, not as id 12.
    /// </summary>
    MasterScenarioEffectRow FindEffect(GValue value) =>
        value.type switch
        {
            GValType.LONG => entry.Env.effect_master.Find((uint)value.lval),
            _ => entry.Env.effect_master.FindByName(NameOf(value, entry.Env)),
        };

    /// <summary>
    /// A name is searched within the given effect, so two effects may use the same animation name;
    /// an integer id is looked up directly and effectId is not consulted.
    /// </summary>
    MasterScenarioEffectAnimationRow FindEffectAnimation(uint effectId, GValue value) =>
        value.type switch
        {
            GValType.LONG => entry.Env.effect_animation_master.Find((uint)value.lval),
            _ => entry.Env.effect_animation_master.FindByEffectIdAndName(effectId, NameOf(value, entry.Env)),
        };

    /// <summary>
    /// The fixed culture keeps asset paths and messages the same whatever the device's language
    /// settings.
    /// </summary>
    static string Invariant(string format, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values);
}
