/*
 * Makes icon copies on demand for four kinds of model. The four Set methods differ only in
 * template and model type and hand everything to one generic Stamp, which clones, places, wires,
 * binds and lists the copy in that order. The setter keeps no record of its copies, so removing
 * them is up to the caller, through the returned button or the lists it passed in.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace ZUIScripts;

/// <summary>
/// Holds one template of each icon button and stamps bound, wired copies into containers, so that reward lists and
/// material lists place their icons in one way.
/// </summary>
public class IconButtonSetter : Behaviour
{
    /// <summary>
    /// Each template may be left unset: HideTemplates skips it, and its Set method returns null.
    /// </summary>
    public VekIconButton vekIconTemplate;
    public GearIconButton gearIconTemplate;
    public ItemIconButton itemIconTemplate;
    public CharacterIconButton charaIconTemplate;

    public VekIconButton VekIconTempalte => vekIconTemplate;
    public GearIconButton GearIconTempalte => gearIconTemplate;
    public ItemIconButton ItemIconTempalte => itemIconTemplate;
    public CharacterIconButton CharacterIconTempalte => charaIconTemplate;

    /// <summary>Hides the templates that a view lays out beside its icons; the stamped copies are shown.</summary>
    public void HideTemplates()
    {
        // Hiding affects the templates alone and can come before or after stamping, since Stamp
        // activates each copy itself.
        foreach (
            var template in new IconButton[] { vekIconTemplate, gearIconTemplate, itemIconTemplate, charaIconTemplate }
        )
            if (template)
                template.sceneObject.SetActive(false);
    }

    /// <summary>
    /// Returns the new copy, or null without a template, in which case neither list grows. Both
    /// lists and both listeners may be left out.
    /// </summary>
    public VekIconButton SetVek(
        VEK data,
        RectTransform container,
        Vector3 scale,
        List<SceneObject> objList = null,
        List<VekIconButton> classList = null,
        Action<PointerEvent> actClick = null,
        Action<PointerEvent> actLongPress = null
    ) => Stamp(vekIconTemplate, data, container, scale, objList, classList, actClick, actLongPress);

    public GearIconButton SetGear(
        Gear data,
        RectTransform container,
        Vector3 scale,
        List<SceneObject> objList = null,
        List<GearIconButton> classList = null,
        Action<PointerEvent> actClick = null,
        Action<PointerEvent> actLongPress = null
    ) => Stamp(gearIconTemplate, data, container, scale, objList, classList, actClick, actLongPress);

    public ItemIconButton SetItem(
        Item data,
        RectTransform container,
        Vector3 scale,
        List<SceneObject> objList = null,
        List<ItemIconButton> classList = null,
        Action<PointerEvent> actClick = null,
        Action<PointerEvent> actLongPress = null
    ) => Stamp(itemIconTemplate, data, container, scale, objList, classList, actClick, actLongPress);

    public CharacterIconButton SetChara(
        Character data,
        RectTransform container,
        Vector3 scale,
        List<SceneObject> objList = null,
        List<CharacterIconButton> classList = null,
        Action<PointerEvent> actClick = null,
        Action<PointerEvent> actLongPress = null
    ) => Stamp(charaIconTemplate, data, container, scale, objList, classList, actClick, actLongPress);

    // A missing template stamps nothing; a given model is drawn at once, so the icon is complete on return.
    private static TButton Stamp<TButton, TModel>(
        TButton template,
        TModel data,
        RectTransform container,
        Vector3 scale,
        List<SceneObject> objList,
        List<TButton> classList,
        Action<PointerEvent> actClick,
        Action<PointerEvent> actLongPress
    )
        where TButton : ModelBasedIconButton<TModel>
        where TModel : ViewModel, new()
    {
        if (!template)
            return null;
        var button = Instantiate(template);
        // Parenting comes first because the scale and position set next are relative to the
        // container.
        button.transform.SetParent(container, worldPositionStays: false);
        button.transform.localScale = scale;
        button.transform.localPosition = Vector3.zero;
        // A copy takes over the active state of its template, so one made after HideTemplates
        // would stay hidden without this.
        button.sceneObject.SetActive(true);
        if (actClick is not null)
            button.AddClickListener(actClick);
        if (actLongPress is not null)
            button.AddLongPressListener(actLongPress);
        // The model must be set before the refresh that draws it. With null data nothing is bound
        // or drawn here, yet the copy is still wired, listed and returned.
        if (data is not null)
        {
            button.viewModel = data;
            button.RefreshImmediate();
        }
        // The lists are only appended to, so a caller that refills a container has to empty them
        // itself: two calls with the same list leave two entries.
        objList?.Add(button.sceneObject);
        classList?.Add(button);
        return button;
    }
}
