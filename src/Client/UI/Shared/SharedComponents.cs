/*
 * Feeds a fixed list of UI component types to ComponentRegistry. Register walks the Types array,
 * then adds two nested classes under explicit names, and a static flag turns later calls into
 * no-ops.
 */
using Engine;

/// <summary>The shared presentation's component classes, entered once in the registry through which templates name them.</summary>
public static class SharedComponents
{
    /// <summary>
    /// Register passes these on in array order by type alone; a class that needs a name of its own
    /// gets a separate call there instead.
    /// </summary>
    private static readonly Type[] Types =
    [
        typeof(VekIconButton),
        typeof(GearIconButton),
        typeof(CharacterIconButton),
        typeof(IconButtonVekVirtualScrollView),
        typeof(IconButtonCharacterVirtualScrollView),
        typeof(IconButtonGearVirtualScrollView),
        typeof(IconButtonItemVirtualScrollView),
        typeof(VEKDynamicVirtualScrollView),
        typeof(VekIconVirtualScrollView),
        typeof(CharacterRenderTexture),
        typeof(CharacterRotationController),
        typeof(ModalSortVekUIView),
        typeof(ModalSortCharacterUIView),
        typeof(ModalSortGearUIView),
        typeof(ModalVekDetailUIView),
        typeof(ModalGearDetailUIView),
        typeof(VekDetailWholeUIView),
        typeof(VEKDetailUIView),
        typeof(GearDetailUIView),
        typeof(ModalCharacterInfoUIView),
        typeof(CharaInfoParam),
        typeof(ModalCharacterDetailUIView),
        typeof(ModalChangeDressUIView),
        typeof(DressChangeBtn),
        typeof(ItemIconButton),
        typeof(ModalItemDetailUIView),
        typeof(ModalUseItemConfirmUIView),
        typeof(ZUIScripts.IconButtonSetter),
        typeof(ZUIScripts.ZUICharacterInformation),
    ];

    private static bool registered;

    /// <summary>Registers every class; calling it again does nothing.</summary>
    public static void Register()
    {
        if (registered)
            return;
        foreach (var type in Types)
            ComponentRegistry.Register(type);
        // Nested types have short simple names, here just CharaInfo and BasicInfo, so each is
        // given a longer key carrying its modal's name.
        ComponentRegistry.Register("ModalCharacterInfoCharaInfo", typeof(ModalCharacterInfoUIView.CharaInfo));
        ComponentRegistry.Register("ModalCharacterInfoBasicInfo", typeof(ModalCharacterInfoUIView.BasicInfo));
        // Set last, so if a registration throws, the flag stays false and the next call starts
        // again from the first type.
        registered = true;
    }
}
