/*
 * Enters the developer tools' component types in ComponentRegistry, so that content can refer to
 * them. Register is the one public way in: it enters a first group type by type, then calls
 * RegisterViewersAndSamples, which loops over an array of the rest. Nothing is kept here, so the
 * registry holds the whole result, and the call belongs before the loading of content that names
 * one of these types.
 */
using Engine;

namespace Nemor;

/// <summary>The developer tools' view classes that content names.</summary>
public static class DevToolsComponents
{
    /// <summary>
    /// A new developer component that content names needs an entry here or in the array below.
    /// Since the entries are typeof expressions, renaming or removing a class shows up when
    /// compiling.
    /// </summary>
    public static void Register()
    {
        // This one is a plain behaviour, not a view: it sits on the objects that views and
        // drop-downs copy.
        ComponentRegistry.Register(typeof(HiddenTemplate));
        ComponentRegistry.Register(typeof(HomeDebugQuestUIView));
        ComponentRegistry.Register(typeof(HomeDebugUIView));
        ComponentRegistry.Register(typeof(HomeDebugPlayerStatusUIView));
        ComponentRegistry.Register(typeof(HomeDebugMultiUIView));
        ComponentRegistry.Register(typeof(HomeDebugSoundUIView));
        ComponentRegistry.Register(typeof(HomeDebugQuestCharacterSelector));
        ComponentRegistry.Register(typeof(TestBattleStageUIView));
        ComponentRegistry.Register(typeof(TestBattleOptionUIView));
        ComponentRegistry.Register(typeof(TestBattleResultUIView));
        ComponentRegistry.Register(typeof(TestBattleResultItem));
        ComponentRegistry.Register(typeof(TestUIView));
        ComponentRegistry.Register(typeof(TrainingModeUIView));
        ComponentRegistry.Register(typeof(BattleModalDebug1UIView));
        ComponentRegistry.Register(typeof(BattleUIViewTest));
        ComponentRegistry.Register(typeof(QuestAPIDebugUIView));
        ComponentRegistry.Register(typeof(DebugDisableEnableNotifier));
        ComponentRegistry.Register(typeof(DebugWindowDebugger));
        ComponentRegistry.Register(typeof(UIDebugger));
        // Both groups go through the same registry call, so the split makes no difference to how a
        // type is registered.
        RegisterViewersAndSamples();
    }

    // The viewers' views and the behaviours of the test scenes.
    private static void RegisterViewersAndSamples()
    {
        // The cast gives the bracketed list its type; a collection expression has none of its own,
        // so looping over it with "var" would not compile.
        foreach (
            var type in (Type[])
                [
                    typeof(EffectUIView),
                    typeof(ScenarioViewUIView),
                    typeof(ActionViewUIView),
                    typeof(DebugModelUIView),
                    typeof(BattleDebugUIView),
                    typeof(InGameDebugger),
                    typeof(CharacterDebugger),
                    typeof(CameraDebugger),
                    typeof(StageDebugger),
                    typeof(OtherDebugger),
                    typeof(ParryDebugger),
                    typeof(TouchConfigDebugger),
                    typeof(InputDropDownValue),
                    typeof(BattleOverlayDebugUIView),
                    typeof(BattleOverlayDebugRefresher),
                    typeof(SkillOptionDebugger),
                    typeof(ReflectImageTest),
                    typeof(VekMeshRendererEditor),
                    typeof(LightmapDebugger),
                    typeof(ProgressGaugeTest),
                    typeof(CountDownTest),
                    typeof(CounterTest),
                    typeof(Corvel.Tessaly.Animation.DropItemTest),
                    typeof(Corvel.Tessaly.Animation.FinestArtsCutinBGTester),
                    typeof(SampleEffectManager),
                    typeof(SamplePan),
                    typeof(RouteSearchTest),
                    typeof(SampleVirtualScrollView),
                    typeof(SampleDynamicVirtualScrollView),
                    typeof(SampleDynamicVirtualScrollViewItem),
                ]
        )
        {
            ComponentRegistry.Register(type);
        }
    }
}
