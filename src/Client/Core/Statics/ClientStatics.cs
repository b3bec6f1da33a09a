using System.Collections;
using System.Reflection;
using AssetBundleComponent;
using Corvel.NativeUtilities;
using Engine;
using Nemor;

/// <summary>
/// Every mutable static of the client, in one place: the ones that hold a game's state are listed with the holder
/// that declares them and are put back by <see cref="ResetAll"/> (a field is emptied, or gets again the value it
/// starts from, and a collection that the game only adds to is cleared); the ones that rightly outlive a game are listed as
/// kept with the reason, or are kept by one of the rules below, whose reason is written once. A test fails on a
/// mutable static of the client that is on neither list (a read-only field of a collection that a game can fill is
/// mutable too), and on a listed field that a reset leaves as it found it.
/// </summary>
internal static class ClientStatics
{
    const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The fields that hold one game's state, by holder; a field may name the value it starts from, or be a collection
    /// made with its holder that a reset empties.
    /// </summary>
    internal static readonly (Type holder, string field, object start, bool emptied)[] Resets =
    [
        // The game's data and the client's own services.
        .. Held(typeof(GameData), "instance"),
        .. Held(typeof(Kernel), "instance"),
        .. Held(typeof(EventDispatcher), "instance"),
        .. Held(typeof(GameConfig), "onApplyConfig"),
        .. Held(typeof(ServerTime), "referenceServerTime", "referenceElapsedSecondsSinceSystemBoot"),
        .. Held(typeof(ServerTime), ("lastSignedEpochTime", long.MinValue)),
        .. Held(typeof(ServerTime), "storedTimeRead"),
        .. Held(typeof(AssetPickup), "initialized", "_instance"),
        .. Held(typeof(ResourcesAssetLoaderDelegator), "isInitialized", "_sceneObject", "_instance"),
        .. Held(typeof(AssetBundleManager), "_initialized", "_sceneObject", "_instance"),
        .. Held(typeof(RepositoryCluster), "_instance"),
        .. Held(typeof(UIAssetPool), "_instance"),
        .. Held(typeof(ImageDodwnloader), "instance"),
        .. Held(typeof(SoundPlayer), "instance"),
        .. Held(typeof(TermOfService), "loaded", "_instance"),
        .. Held(typeof(XUID), "_instance"),
        .. Held(typeof(TutorialManager), "_instance"),
        .. Held(typeof(AndroidBackKey), "_instance"),
        .. Held(typeof(CGLReceiver), "receiver"),
        .. Held(typeof(LaurelvaneManager), "initialized", "sceneObject", "instance"),
        .. Held(typeof(PushvaneManager), "instance"),
        .. Held(typeof(TrackvaneManager), "isRegisterdAge", "product"),
        .. Held(typeof(CrashvaneManager), "<Instance>k__BackingField", "<instantiated>k__BackingField"),
        .. Held(typeof(CrashvaneManager), "<Started>k__BackingField"),
        .. Held(typeof(StartupFailure), ("<reason>k__BackingField", "")),
        .. Held(typeof(StartupFailure), ("<file>k__BackingField", "")),
        .. Held(typeof(StartupNotice), "shown", "<servicesHeld>k__BackingField"),
        .. Emptied(typeof(StartupNotice), "pending"),
        .. Emptied(typeof(ResourcesAssetLoaderDelegator.SharedHandler), "executingSharedHandlerCollection"),
        .. Emptied(typeof(SoundAssetDecoders), "pendingBanks", "pendingEntries"),
        .. Emptied(typeof(TemplateDecoder), "Unlinked"),
        .. Emptied(typeof(DataAssets), "Unlinked"),
        .. Emptied(typeof(SoundBank), "MutedVoiceBanks"),
        .. Emptied(typeof(CGLReceiver), "_cbTable"),
        .. Emptied(typeof(CorvelGameLib.NativePaymentImpl), "mProducts"),
        // What the master tables found, kept for the next lookup.
        .. Emptied(typeof(MasterAssetLoader), "buildinMasterAssetLoaderCacheCollection"),
        .. Emptied(typeof(MasterAssetLoader), "downloadMasterAssetLoaderCacheCollection"),
        .. Emptied(typeof(MasterUtils), "pending"),
        .. Held(typeof(SkillOptionExtension), "cache"),
        .. Held(typeof(MasterGearExtension), "cache"),
        .. Held(typeof(PersonalSkillExtension), "cache"),
        .. Held(typeof(MasterStageEnemyExtension), "cache", "listCache"),
        .. Held(typeof(VEKExtension), "cache"),
        .. Held(typeof(TipsDownloadExtension), "origin"),
        .. Held(typeof(TipsLoadingBuildinExtension), "origin"),
        // The screen's canvases, cameras and the views shown over every screen.
        .. Emptied(typeof(UICameraManager), "cameraCollection"),
        .. Held(typeof(UICameraManager), "initialized", "root", "origin"),
        .. Emptied(typeof(UICanvasManager), "canvasCollection"),
        .. Held(typeof(UICanvasManager), "initialized", "root", "origin"),
        .. Held(typeof(UIView), "background"),
        .. Held(typeof(FooterMenuUIView), "instance", "isShowing"),
        .. Held(typeof(HeaderMenuUIView), "instance", "isShowing"),
        .. Held(typeof(StatusBarUIView), "instance", "_topMargin", "_bottomMargin", "isActiveSelf", "isCalculated"),
        .. Held(typeof(LoadTipsUIView), "handler", "lastShowTipsIdentifer", "sceneLoadingView"),
        .. Held(typeof(InputEffectManager), "instance"),
        .. Held(typeof(InputEffectUIView), "handler"),
        .. Held(typeof(ModalMenuUIView), "instance"),
        .. Held(typeof(ModalQuestDetailUIView), "updateRow"),
        .. Held(typeof(MissionToastManager), "current"),
        .. Held(typeof(Toast), "sInstance", "sIsShuttingDown"),
        .. Held(typeof(StickerManager), "mTransform", "mOrgObj"),
        .. Emptied(typeof(StickerManager), "mDispList", "mReserveList"),
        .. Held(typeof(BattleLogManager), "mTransform", "mOrgObj"),
        .. Emptied(typeof(BattleLogManager), "mDispLogList", "mReserveLogList"),
        .. Held(typeof(HomeCharacterTalkManager), "<instance>k__BackingField"),
        .. Held(typeof(TalkUpdateBehaviour), "talkID"),
        .. Held(typeof(CorvelGameLib.KeywordFilter.Receiver), "instance"),
        .. Held(typeof(CorvelGameLib.KeywordFilter.Service), "_gameLibObj"),
        // What the screens hand on from one visit to the next.
        .. Held(typeof(IdleState), "<nextTransition>k__BackingField", "<debugTransition>k__BackingField"),
        .. Held(typeof(QuestState), "<nextTransition>k__BackingField"),
        .. Held(typeof(NemorDebugState), "nextTransition"),
        .. Held(typeof(HomeRemindReviewState), "isReviewReminderShown_1", "isReviewReminderShown_2"),
        .. Held(typeof(HomeBodyState), "isHomeAnimationPlayed"),
        .. Held(typeof(QuestEventTopState), "onBackFromSupporter", "onBackFromParty"),
        .. Held(typeof(QuestMainStoryTopState), "onBackFromSupporter", "onBackFromParty"),
        .. Held(typeof(TitleServiceEndState), "balance"),
        .. Held(typeof(TitleSupportMenuTopState), "toDownload", "toTakeOver"),
        .. Held(typeof(ScenarioAssetLoader), ("s_cutin", "")),
        // The battle's own.
        .. Held(typeof(SmashEngineComponent), "instance"),
        .. Held(typeof(BattleCalculator), "<LastDamageBeforeVariance>k__BackingField"),
        .. Held(typeof(CameraRenderingPipeline), "<awakeCount>k__BackingField"),
        .. Emptied(typeof(SmashEngine.SmashCollider), "FrameChecker", "hit_hurt_pairs"),
        .. Emptied(typeof(Corvel.BehaviourTree.GateSelectorNode), "GateSelectorKeys", "GateSelectorCounts"),
        .. Emptied(typeof(Corvel.BehaviourTree.GateSequencerNode), "GateSequencerKeys", "GateSequencerCounts"),
        .. Emptied(typeof(ParticleManager), "preloadedParticles"),
        // Buffers a step fills and reads at once, which still hold the last battle's objects.
        .. Emptied(typeof(BattleCalculator), "tmpEffectList"),
        .. Emptied(typeof(SmashEngine.CollisionLines), "Batch"),
        // The developer's overlays and hooks.
        .. Held(typeof(DebugFPSDisplay), "stamp", "trunk", "instance"),
        .. Held(typeof(DebugLogDisplay), "stamp", "trunk", "instance"),
        .. Held(typeof(DebugOnGUIDelegator), "stamp", "trunk", "instance"),
        .. Held(typeof(DebugInitializer), "onFailed", "onServerError", "onTimeoutError"),
        .. Held(typeof(DebugInitializer), "<Initialized>k__BackingField"),
        .. Held(typeof(QuestAPIDebugUIView), "onStarted", "onEnded"),
        .. Held(typeof(CHFSM.StateTrace), "entered"),
        .. Held(typeof(SceneUnitTest.TestRunner), "onStartCallBack"),
    ];

    /// <summary>Statics that outlive a game on purpose, each with the reason.</summary>
    internal static readonly (Type holder, string field, string reason)[] Kept =
    [
        .. Keep(
            "a seam the platform or a test plugs in once, before any game starts",
            (typeof(ServerAPI), "hostProvider"),
            (typeof(ServerAPI), "maintenanceAddressProvider"),
            (typeof(ServerAPI), "httpClient"),
            (typeof(ServerAPI), "descriptor"),
            (typeof(ServerAPI), "signatureProvider"),
            (typeof(ServerAPI), "headerGenerator"),
            (typeof(ServerAPI), "requestQueueManager"),
            (typeof(ServerAPI), "onSuccessOverheadProcessing"),
            (typeof(ServerAPI), "onDefaultServerError"),
            (typeof(ServerAPI), "onDefaultTimeoutError"),
            (typeof(ServerAPI), "onDefaultUnexpectedError"),
            (typeof(ServerTime), "signedTimeStore"),
            (typeof(SystemTime), "bootClock"),
            (typeof(SystemTime), "deviceClock"),
            (typeof(WebViewObject), "pluginFactory"),
            (typeof(GameLibTestInitializer), "httpRequest"),
            (typeof(CorvelGameLib.Payment), "mPaymentImpl"),
            (typeof(CorvelGameLib.KeywordFilter.Service), "gameLibIf"),
            (typeof(DownloadManifestKeyFactory), "instance"),
            (typeof(BehaviourTreeService), "LoadModel"),
            (typeof(Corvel.AStarPathfinder.NavigationMesh), "FloorVertices"),
            (typeof(Corvel.AStarPathfinder.DebugLines), "LineDrawn"),
            (typeof(SmashEngine.CollisionLines), "Receiver"),
            (typeof(Corvel.StageBuilder.SetupAssetLinkOperator), "triggerScenario"),
            (typeof(Corvel.StageBuilder.SetupAssetLinkOperator), "listenerScenario"),
            (typeof(Corvel.StageBuilder.SetupAssetLinkOperator), "triggerSupporterTalk"),
            (typeof(Corvel.StageBuilder.SetupAssetLinkOperator), "listenerSupporterTalk")
        ),
        .. Keep(
            "a setting or tuning value of the build, alike for every game",
            (typeof(ServerAPI), "retryCount"),
            (typeof(CGLLog), "isDebug"),
            (typeof(CGLReceiver), "IS_DEBUG"),
            (typeof(CorvelGameLib.Payment), "isDebugBuild"),
            (typeof(ParticleManager), "SystemMemorySize"),
            (typeof(SoundEntry), "BGM_FADE_IN_DURATION"),
            (typeof(SoundEntry), "BGM_FADE_OUT_DURATION"),
            (typeof(BossAppearComponent), "CutinOutlineSize"),
            (typeof(CutinComponent), "CutinOutlineSize"),
            (typeof(GameFlowUtils), "remove_joiner"),
            (typeof(Nemor.ViewModel.Scene), "LevelNormal"),
            (typeof(Nemor.ViewModel.Scene), "LevelHard"),
            (typeof(GameData.SaleInfo), "cacheInterval"),
            (typeof(Corvel.StageBuilder.StageScheme), "scheme"),
            (typeof(Corvel.EQS.GridGenerator), "UpdateNavigationMesh"),
            (typeof(DeveloperMode), "<enabled>k__BackingField"),
            (typeof(NemorDebugState), "<displayProcessingTime>k__BackingField"),
            (typeof(NemorDebugState), "<showTouchEffect>k__BackingField"),
            (typeof(NemorDebugState), "<enabledFullDownload>k__BackingField"),
            (typeof(NemorDebugState), "<enabledPickupDownloadAsset>k__BackingField"),
            (typeof(NemorDebugState), "<boolDebugParameters>k__BackingField"),
            (typeof(AssetBundleBulkDownloader.DebugAssistant), "ignoreSettings")
        ),
        .. Keep(
            "the device's or its platform's, which outlives any game on it",
            (typeof(Resolution), "<scale>k__BackingField"),
            (typeof(Resolution), "<deviceWidth>k__BackingField"),
            (typeof(Resolution), "<deviceHeight>k__BackingField"),
            (typeof(SystemTime), "startedAtUtc"),
            (typeof(CrashvaneManager), "installId"),
            (typeof(CrashvaneManager), "<nativeCrashesPath>k__BackingField"),
            (typeof(LaurelvanePlatform), "catalogue"),
            (typeof(LaurelvanePlatform), "<initialized>k__BackingField"),
            (typeof(LaurelvanePlatform), "<activated>k__BackingField"),
            (typeof(LaurelvanePlatform), "<debugLogEnabled>k__BackingField"),
            (typeof(LaurelvanePlatform), "<authenticated>k__BackingField"),
            (typeof(PushvaneService), "serviceObject"),
            (typeof(PushvaneService), "registered"),
            (typeof(PushvaneService), "registrationFailed"),
            (typeof(PushvaneService), "notificationReceived"),
            (typeof(PushvaneService), "<applicationCode>k__BackingField"),
            (typeof(PushvaneService), "<senderId>k__BackingField"),
            (typeof(PushvaneService), "<applicationBadgeNumber>k__BackingField"),
            (typeof(TrackvaneService), "config"),
            (typeof(TrackvaneService), "eventTracked")
        ),
        .. Keep(
            "made once from what the build ships or from the code's own types, alike for every game",
            (typeof(ApplicationVersion), "_textAsset"),
            (typeof(ApplicationVersion), "_json"),
            (typeof(ApplicationVersion), "_exception"),
            (typeof(RuntimeConfiguration), "_json"),
            (typeof(RuntimeConfiguration), "_exception"),
            (typeof(Cryptograph), "keyMaterial"),
            (typeof(GatekeeperParameter), "acceptIndex"),
            (typeof(GatekeeperParameter), "setIndex"),
            (typeof(Corvel.Gatekeeper.Gatekeeper), "instance"),
            (typeof(ScenarioCommandBase), "curves"),
            (typeof(ScenarioScriptEnvironment), "commandTypes"),
            (typeof(MasterBundleAssetLoader<>), "identifier"),
            (typeof(VekMeshRenderer), "mSharedMesh"),
            (typeof(ScenarioBackgroundImage), "s_WhiteTexture"),
            (typeof(ScenarioBackgroundImage), "s_DefaultUI"),
            (typeof(GrayscaleMaterial), "shared"),
            (typeof(Corvel.Tessaly.Animation.GlyphTextExtends.OverlayColorCycle), "sharedGlyphMaterial"),
            (typeof(UIView), "loadingUIViewFactory"),
            (typeof(PlainUIView), "_origin"),
            (typeof(Velloq.GValue), "_nil"),
            (typeof(Velloq.GValue), "_yield"),
            (typeof(SmashEngine.CollisionLines), "batchMaterial"),
            (typeof(SmashEngine.CollisionLines), "batchColor"),
            (typeof(SmashEngine.CollisionLines), "open"),
            (typeof(ParticleShapes), "Materials"),
            (typeof(CutinComponent), "AttributeIcons"),
            (typeof(ColorText), "Names"),
            (typeof(ZUIScripts.WebPageDocument), "Hidden"),
            (typeof(ZUIScripts.WebPageDocument), "Breaking"),
            (typeof(PaymentStandIn), "NotOfferedEvents"),
            (typeof(ScenarioPreloadScanner), "AssetCommands"),
            (typeof(SequencerParameterBinaryFormat), "IgnoredProperties"),
            (typeof(CityValueBinaryData), "TypeMap"),
            (typeof(MapGimmickKinds), "Points"),
            (typeof(AssetBundleComponent.RepositoryClusterReader), "DomainKinds"),
            (typeof(MoveByInputAction), "enterCameraCallback"),
            (typeof(MoveByInputAction), "exitCameraCallback")
        ),
        .. Keep(
            "a registry of the code's own classes, filled as their types are first met, alike for every game",
            (typeof(CHFSM.ClassRegistry), "entries"),
            (typeof(SceneClasses), "factories"),
            (typeof(DeveloperScenes), "builders"),
            (typeof(DeveloperScenes), "controllers"),
            (typeof(DataAssets), "Classes"),
            (typeof(BinaryTypes), "Known"),
            (typeof(BinaryUtils.EnumTypes), "types"),
            (typeof(SequencerActionComponent), "cached_types"),
            (typeof(SequencerEventClasses), "Enumerations"),
            (typeof(Corvel.HTN.HTNClasses), "classes"),
            (typeof(Corvel.EQS.QueryClasses), "ItemTypes")
        ),
        .. Keep(
            "a pool or a count of ids unique in the process, which a second game may go on with",
            (typeof(Velloq.ProcessState), "gen"),
            (typeof(Velloq.VelloqAstNode), "gen"),
            (typeof(Velloq.GValue), "gen"),
            (typeof(SmashEngine.SmashContactPointPool), "size"),
            (typeof(SmashEngine.SmashContactPointPool), "current"),
            (typeof(SmashEngine.SmashContactPointPool), "monitor"),
            (typeof(SmashEngine.SmashContactPointPool), "pool"),
            (typeof(SceneUnitTest.StaticSceneScript<>), "instance"),
            (typeof(SceneUnitTest.StaticSceneScript<>), "isNothing")
        ),
    ];

    /// <summary>
    /// Rules that keep whole kinds of static at once. A table reader's converter is made from the table's columns; a
    /// view's original and a factory of views are the template loaded from the build; a component registrar's flag
    /// says its types are known to the engine, which is the process's; a random stream is the one a test or the game
    /// seeds when it wants a repeatable run. Each is alike for every game.
    /// </summary>
    internal static bool KeptByRule(FieldInfo field) =>
        field.Name is "converter" or "<original>k__BackingField"
        || field.FieldType == typeof(UIView.UIViewFactory)
        || field.FieldType == typeof(RandomSource)
        || field.FieldType == typeof(CombinedLCG)
        || field.DeclaringType == typeof(CombinedLCG)
        || field.Name == "registered" && field.FieldType == typeof(bool);

    /// <summary>
    /// A collection that a game can fill and empty (it has a public <c>Clear</c>), so that a read-only field of it
    /// still holds what a game puts there. Arrays are fixed in length, and the immutable kinds make a new collection
    /// where the others change.
    /// </summary>
    internal static bool IsMutableCollection(Type type) =>
        !type.IsArray
        && !(type.Namespace ?? "").StartsWith("System.Collections.Immutable", StringComparison.Ordinal)
        && type.GetMethod("Clear", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)?.ReturnType
            == typeof(void);

    static readonly FieldInfo[] fields = Resets.Select(entry => Find(entry.holder, entry.field)).ToArray();

    /// <summary>Puts every listed field back to where a game starts from.</summary>
    internal static void ResetAll()
    {
        for (var i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            var (_, _, start, emptied) = Resets[i];
            if (emptied)
                Clear(field.GetValue(null)!);
            else
                field.SetValue(
                    null,
                    start ?? (field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null)
                );
        }
    }

    /// <summary>Empties a collection of any kind that <see cref="IsMutableCollection"/> takes.</summary>
    internal static void Clear(object collection) =>
        collection
            .GetType()
            .GetMethod("Clear", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)!
            .Invoke(collection, null);

    internal static FieldInfo Find(Type holder, string name) =>
        holder.GetField(name, Statics)
        ?? throw new InvalidOperationException($"{holder.Name} has no static field {name} to reset or keep");

    static IEnumerable<(Type, string, object, bool)> Held(Type holder, params string[] names) =>
        names.Select(name => (holder, name, (object)null, false));

    static IEnumerable<(Type, string, object, bool)> Held(Type holder, (string name, object start) field) =>
        [(holder, field.name, field.start, false)];

    static IEnumerable<(Type, string, object, bool)> Emptied(Type holder, params string[] names) =>
        names.Select(name => (holder, name, (object)null, true));

    static IEnumerable<(Type, string, string)> Keep(string reason, params (Type holder, string field)[] fields) =>
        fields.Select(entry => (entry.holder, entry.field, reason));
}
