using Engine;

namespace Nemor;

/// <summary>The developer tools' view classes that content names.</summary>
public static class DevToolsComponents
{
    public static void Register()
    {
        ComponentRegistry.Register(typeof(HiddenTemplate));
        ComponentRegistry.Register(typeof(HomeDebugQuestUIView));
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
    }
}
