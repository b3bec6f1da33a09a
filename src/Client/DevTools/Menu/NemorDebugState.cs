using Engine;
using Engine.Immediate;

namespace Nemor;

/// <summary>
/// The developer's start page: a stack of pages drawn with the immediate-mode GUI on a canvas 320 units high, over
/// whatever the screen shows. Most buttons store one action that the next state update runs; the information pages'
/// "OK" and the switches act at once. "開始" leaves to the normal start-up warm-up, the test page to the test battle
/// and the model viewer.
/// </summary>
public partial class NemorDebugState
{
    public const string FullDownloadSetting = "DebugEnabledFullDownload";
    const float CanvasHeight = 320f;

    /// <summary>Whether <see cref="TimeRecorder.Log"/> reports its measurements.</summary>
    public static bool displayProcessingTime { get; set; }

    public static bool showTouchEffect { get; set; } = true;

    public static bool enabledFullDownload { get; set; } = true;

    /// <summary>Whether the title attaches the bundle pick-up recorder, which records the repository of every loaded
    /// bundle and reports a bundle of the tutorial that the built-in repository lacks.</summary>
    public static bool enabledPickupDownloadAsset { get; set; }

    public static bool enabledLoadingTipsDebug => false;

    public static int loadingTipsDebugIndex => 0;

    public static Action nextTransition;

    /// <summary>The function-debug page's switches, by key; a key is added (off) when its row is first drawn.</summary>
    public static Dictionary<string, bool> boolDebugParameters { get; } = new();

    Action onAction;
    readonly Stack<Action> onGUIStack = new();
    Vector2 menuScrollPosition;
    Vector2 systemInfoScrollPosition;
    Vector2 downloadIgnoreScrollPosition;
    Vector2 functionDebugMenuScrollPosition;
    int resolutionIndex;
    bool isOpenedInfoAndSettings;
    bool isOpenedDownloadDebug;
    bool isDeviceChanged;
    string downloadIgnoreIdentifierPrefix = "";

    public override void Update(float deltaTime)
    {
        var action = onAction;
        if (action is null)
            return;
        // The slot is emptied before the action runs, not after: an action that throws must not run again every frame.
        onAction = null;
        action();
    }

    public override void OnStateExit()
    {
        onGUIStack.Clear();
        // A press the last pass left must not act on the next visit.
        onAction = null;
        DebugOnGUIDelegator.SetOnGUI(null);
        parameter = null;
    }

    public override void OnStateEnter(NemorDebugStateParameter parameter)
    {
        this.parameter = parameter;
        Load();
        DebugOnGUIDelegator.SetOnGUI(OnGUI);
        onGUIStack.Push(ShowMenu);
    }

    public bool TransitOnEnter() => false;

    /// <summary>The value of a function-debug switch, or <paramref name="defaultValue"/> before its row was drawn.</summary>
    public static bool GetBoolDebugParameter(string key, bool defaultValue) =>
        boolDebugParameters.TryGetValue(key, out var value) ? value : defaultValue;

    public void OnGUI()
    {
        var width = CanvasHeight * Screen.width / Screen.height;
        Gui.matrix = Matrix4x4.Scale(new Vector3(Screen.width / width, Screen.height / CanvasHeight, 1f));
        Gui.BeginArea(new Rect(0f, 0f, width, CanvasHeight));
        try
        {
            onGUIStack.Peek()();
        }
        finally
        {
            Gui.EndArea();
            Gui.matrix = Matrix4x4.identity;
        }
    }

    void Defer(Action action) => onAction = action;

    void Push(Action page) => onGUIStack.Push(page);

    void Pop()
    {
        // The main page stays at the bottom for as long as the state is current.
        if (onGUIStack.Count > 1)
            onGUIStack.Pop();
    }

    public void ShowMenu()
    {
        // A page that fails while drawing still closes its scroll view before the error goes on to the GUI loop.
        menuScrollPosition = Gui.BeginScrollView(menuScrollPosition);
        try
        {
            using var column = new VerticalLayout();
            if (Gui.Button("キャッシュクリア"))
                Defer(ClearCache);
            if (Gui.Button("ユーザー削除"))
                Defer(ResetUser);
            if (Gui.Button("ローカルデータ削除"))
                Defer(DeleteLocalData);
            if (Gui.Button("テスト機能"))
                Defer(() => Push(ShowTestMenu));
            if (Gui.Button("実装機能デバッグメニュー"))
                Defer(() =>
                {
                    functionDebugMenuScrollPosition = Vector2.zero;
                    Push(ShowFunctionDebugMenu);
                });
            isOpenedInfoAndSettings = Gui.Toggle(isOpenedInfoAndSettings, "各種情報/設定");
            if (isOpenedInfoAndSettings)
                ShowInfoAndSettings();
            isOpenedDownloadDebug = Gui.Toggle(isOpenedDownloadDebug, "アセット関連");
            if (isOpenedDownloadDebug && Gui.Button("一括DL除外対象設定"))
                Defer(OpenDowloadIgnoreSettings);
        }
        finally
        {
            Gui.EndScrollView();
        }
        if (Gui.Button("開始"))
            Defer(Exit);
    }

    void ShowInfoAndSettings()
    {
        using (new HorizontalLayout())
        {
            if (Gui.Button("システム情報"))
                Defer(DumpSystemInfo);
            if (Gui.Button("アプリ情報"))
                Defer(DumpApplicationInfo);
        }
        using (new HorizontalLayout())
        {
            if (Gui.Button("解像度"))
                Defer(SetResolutionInfo);
            if (Gui.Button("FPS表示切替"))
                Defer(DebugFPSDisplay.ToggleActive);
        }
        using (new HorizontalLayout())
        {
            if (Gui.Button("No Log : " + (Log.enabled ? "OFF" : "ON")))
                Defer(NoLog);
        }
        if (Gui.Button(displayProcessingTime ? "処理時間計測:ON " : "処理時間計測:OFF"))
            displayProcessingTime = !displayProcessingTime;
        if (Gui.Button(showTouchEffect ? "タッチエフェクト:ON" : "タッチエフェクト:OFF"))
            showTouchEffect = !showTouchEffect;
        if (Gui.Button("RuntimeConfigurations"))
            Defer(DumpRuntimeConfigurations);
        if (Gui.Button("SafeArea表示"))
            Defer(DumpSafeArea);
        if (Gui.Button("Crashvane"))
            Defer(DumpCrashvane);
        var changed = Gui.Toggle(isDeviceChanged, "デバイス変更設定");
        if (changed != isDeviceChanged)
        {
            isDeviceChanged = changed;
            SetDeviceChangeFlag(changed);
        }
    }

    public void ShowTestMenu()
    {
        using (new VerticalLayout())
        {
            if (Gui.Button("バトルテスト"))
                Defer(OnToTestBattle);
            if (Gui.Button("モデルテスト"))
                Defer(OnToDebugModel);
            if (Gui.Button("戻る"))
                Defer(Pop);
        }
    }

    public void ShowFunctionDebugMenu()
    {
        functionDebugMenuScrollPosition = Gui.BeginScrollView(functionDebugMenuScrollPosition);
        try
        {
            DrawFunctionDebugMenuRow<bool>("ignore_quest_opened", "クエスト時限設定無視");
            DrawFunctionDebugMenuRow<bool>("ignore_quest_limit", "クエスト制限設定無視");
            DrawFunctionDebugMenuRow<bool>("force_last_chapter", "ストーリー塞ぎ対応有効化");
            DrawFunctionDebugMenuRow<bool>("breakthrough", "クロージングモーダル突破");
            DrawFunctionDebugMenuRow<bool>("closed", "払い戻し対応終了");
        }
        finally
        {
            Gui.EndScrollView();
        }
        if (Gui.Button("戻る"))
            Pop();
    }

    /// <summary>One switch of the function-debug page: a toggle for a bool switch, an empty row for any other kind.</summary>
    public void DrawFunctionDebugMenuRow<T>(string key, string label)
    {
        using (new HorizontalLayout())
        {
            if (typeof(T) != typeof(bool))
                return;
            if (!boolDebugParameters.ContainsKey(key))
                boolDebugParameters[key] = false;
            boolDebugParameters[key] = Gui.Toggle(boolDebugParameters[key], label);
        }
    }

    public void ShowMessage(string message)
    {
        Gui.Label(message, new GuiStyle(Gui.skin.label) { fontSize = 8f });
        if (Gui.Button("OK"))
            Pop();
    }

    public void SetDeviceChangeFlag(bool flag) { }

    public void Load() => enabledFullDownload = Settings.GetInt(FullDownloadSetting, 1) != 0;

    public void Save()
    {
        Settings.SetInt(FullDownloadSetting, enabledFullDownload ? 1 : 0);
        Settings.Save();
    }

    /// <summary>The menu's start button: on to the start-up warm-up.</summary>
    public void Exit()
    {
        Save();
        WarmupStateTransition.Transite(new WarmupStateParameter(parameter));
    }

    public void OnToTestBattle() =>
        TestBattleStateTransition.Transite(
            new TestBattleStateParameter(parameter, new TestBattleParameterContainer(), new BattleErrorContainer())
        );

    public void OnToDebugModel() => DebugModelStateTransition.Transite(new DebugModelStateParameter(parameter, false));

    /// <summary>Flips the engine's logging on or off.</summary>
    public void NoLog() => Log.enabled = !Log.enabled;
}
