/*
 * Holds a fixed list of component types and hands them to ComponentRegistry, so that a template
 * can refer to a component by name. Register goes through the list in order, then enters two more
 * classes under names spelled out as strings, and sets a flag that turns later calls into no-ops.
 * It has to run before a template that uses one of these names is read.
 */
using System;
using Engine;

/// <summary>The view framework's component classes, entered once in the registry through which templates name them.</summary>
public static class UIFrameworkComponents
{
    /// <summary>
    /// A new component class that templates are to name needs an entry here, or a call with an
    /// explicit name in Register when its short name clashes with an engine class. The entries are
    /// concrete classes: TweenLocalScale and its siblings are listed, while their base
    /// TweenComponentBase is not. Because they are typeof expressions, renaming a class without
    /// updating its entry fails at compile time, but templates that hold the old name as text are
    /// not checked that way.
    /// </summary>
    private static readonly Type[] Types =
    [
        typeof(UICanvas),
        typeof(UISortableObject),
        typeof(BackKeyButton),
        typeof(BackKeyButtonExtends),
        typeof(IconButton),
        typeof(LongPressButton),
        typeof(ZUIScripts.ButtonExtends),
        typeof(ZUIScripts.RadioButtonController),
        typeof(PointerEventHandler),
        typeof(BypassEvent),
        typeof(ZUIScripts.InvisibleGraphicCast),
        typeof(TapImage),
        typeof(XIUIText),
        typeof(LoadImage),
        typeof(Modal),
        typeof(RoundedPanelGraphic),
        typeof(ShapeGraphic),
        typeof(GradationImage),
        typeof(ReflectImage),
        typeof(MeshImage),
        typeof(GradationMask),
        typeof(UnMaskableImage),
        typeof(ProgressGauge),
        typeof(Sticker),
        typeof(StickerManager),
        typeof(ZUIScripts.EffectLightController),
        typeof(ZUIScripts.AnimationListStarter),
        typeof(ZUIScripts.Timer),
        typeof(ZUIScripts.ZUIOnLoadController),
        typeof(ZUIScripts.TweenListController),
        typeof(ZUIScripts.ZUIRandomKeySelecter),
        typeof(ZUIScripts.SortInfoController),
        typeof(ZUIScripts.ZUIDropdown),
        typeof(ZUIScripts.ZUIDropdownOption),
        typeof(DropdownVirtualScrollView),
        typeof(TweenCanvasGroupAlpha),
        typeof(TweenImageColor),
        typeof(TweenLocalPosition),
        typeof(TweenLocalRotation),
        typeof(TweenLocalScale),
        typeof(TweenRectTransformAnchoredPosition),
        typeof(TweenRectTransformSizeDelta),
        typeof(ContinuityTweenRotation),
        typeof(XIUIGlyphText),
        typeof(XIUIFrame),
        typeof(XIUIFrameExtends),
        typeof(ZUICanvasGroupChanger),
        typeof(ZUIImageChanger),
        typeof(AlignmentIcon),
        typeof(AlignmentXIUIFrame),
        typeof(ZUIScripts.ZUIRarityStarController),
        typeof(ModalGenericUIView),
        typeof(ModalWebViewUIView),
        typeof(ModalGetResultUIView),
        typeof(ModalGetResultGroupRewardItem),
        typeof(RankUpUIView),
        typeof(ModalBoostGemShortageUIView),
        typeof(ZUIScripts.ZUIWebView),
        typeof(WebViewObject),
        typeof(SeeThroughLoadingUIView),
        typeof(FullScreenLoadingUIView),
        typeof(PlainUIView),
        typeof(TapEffect),
        typeof(InputEffectUIView),
        typeof(InputEffectManager),
        typeof(StatusBarUIView),
        typeof(ModelGestureController),
        typeof(CarouselPager),
        typeof(CarouselRect),
        typeof(CarouselRectVertical),
        typeof(Pager),
        typeof(ZUIScripts.ScrollValueController),
        typeof(ZUIScripts.TabChanger),
        typeof(TabController),
        typeof(Scroll),
        typeof(DropdownScrollerComponent),
        typeof(SineAnimation),
        typeof(Corvel.Tessaly.Animation.SwapObject),
        typeof(Corvel.Tessaly.Animation.RendererGroup),
        typeof(Corvel.Tessaly.Animation.SyncPosition),
        typeof(Corvel.Tessaly.Animation.Billboard),
        typeof(Corvel.Tessaly.Animation.CameraAspectFitter),
        typeof(Corvel.Tessaly.Animation.AnimationKeyEvent),
        typeof(Corvel.Tessaly.Animation.CoroutineUtility),
        typeof(Corvel.Tessaly.Animation.UI.AnimationBar),
        typeof(Corvel.Tessaly.Animation.UI.ButtonAnimator),
        typeof(Corvel.Tessaly.Animation.UI.CanvasGroupColor),
        typeof(Corvel.Tessaly.Animation.UI.CountNum),
        typeof(Corvel.Tessaly.Animation.UI.CountNumInt),
        typeof(Corvel.Tessaly.Animation.UI.AnimationTextCounter),
        typeof(Corvel.Tessaly.Animation.UI.AnimationCountdownTimer),
        typeof(Corvel.Tessaly.Animation.UI.AnimationEventListener),
    ];

    /// <summary>
    /// Static, so one successful Register covers the whole process, whoever calls it.
    /// </summary>
    private static bool registered;

    /// <summary>Registers every class; calling it again does nothing.</summary>
    public static void Register()
    {
        if (registered)
            return;
        // These calls pass no name, so the registry works from the type itself; the two below
        // supply the name.
        foreach (var type in Types)
            ComponentRegistry.Register(type);
        // Two of the framework's names are also the engine's; templates name these by their full names.
        ComponentRegistry.Register("ZUIScripts.Text", typeof(ZUIScripts.Text));
        // The class is EventTrigger, but templates reach it by this string. It does not follow a
        // rename of the class, so changing it breaks the templates that use it.
        ComponentRegistry.Register("Nemor.NamedEventTrigger", typeof(EventTrigger));
        // Set last: if a registration throws, the flag stays false and the next call goes through
        // the whole list again from the start.
        registered = true;
    }
}
