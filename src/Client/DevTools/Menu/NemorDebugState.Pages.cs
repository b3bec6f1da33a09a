/*
 * Draws the debug menu's information, resolution and download-exclusion pages and carries out its
 * resets. A menu entry pushes a drawing method as a page; that method lays the page out in each
 * GUI pass, and its "OK" button pops it. The text pages share one drawing method and take their
 * content from static builders that write one bracketed label and value per line. The resets act
 * at once and then push a page with a message.
 */
using System.Globalization;
using System.Text;
using AssetBundleComponent;
using Engine;
using Engine.Immediate;

namespace Nemor;

// The debug menu's information pages, resolution, exclusion settings and resets.
public partial class NemorDebugState
{
    const float InfoFontSize = 6f;
    const float MessageFontSize = 8f;
    /// <summary>
    /// One fixed length for every secret, so the page does not reveal how long the real one is.
    /// </summary>
    const string Masked = "********";
    /// <summary>
    /// The grid's choice is an index into this array, so button order and applied height come from
    /// the same place: index 1 shows and sets 1280.
    /// </summary>
    static readonly int[] ResolutionHeights = [1024, 1280, 1344];

    /// <summary>
    /// Complete setting keys, deleted exactly as written, unlike the screen names below, which the
    /// sort models take as arguments.
    /// </summary>
    static readonly string[] LocalKeys =
    [
        "ShopLastCheckedTime",
        "AnnouncementLastCheckedTime",
        "ReviewReminderShown",
        "ReviewReminderShown2",
        "PlayerProfile",
    ];

    /// <summary>
    /// The spelling is part of the value passed to the sort model: changing "CahracterVEKEdit" here
    /// alone would change which stored entry is deleted.
    /// </summary>
    static readonly string[] VekSortScreens =
    [
        "GarageVEKTop",
        "GarageVEKSale",
        "CahracterVEKEdit",
        "TrainingVEKEnhanceTop",
        "TrainingVEKEvolutionTop",
        "TrainingVEKEnhanceSelect",
        "TrainingVEKEvolutionSelect",
    ];

    static readonly string[] GearSortScreens =
    [
        "GarageGearTop",
        "GarageGearSale",
        "CahracterGearEdit",
        "TrainingGearEnhanceTop",
        "TrainingGearEnhanceSelect",
    ];

    static readonly string[] CharacterSortScreens =
    [
        "GarageCharacterTop",
        "PartyCahracterEdit",
        "TrainingCharaEnhanceTop",
    ];

    public void DumpSystemInfo() => Push(ShowSystemInfo);

    public void DumpApplicationInfo() => Push(ShowApplicationInfo);

    public void DumpRuntimeConfigurations() => Push(ShowRuntimeConfigurations);

    public void DumpSafeArea() => Push(ShowSafeArea);

    public void DumpCrashvane() => Push(ShowCrashvane);

    public void SetResolutionInfo() => Push(ShowResolutionInfo);

    public void OpenDowloadIgnoreSettings()
    {
        // Reset before the page is pushed, so it opens at the top with an empty text field, and
        // the field is given a string rather than null.
        downloadIgnoreScrollPosition = Vector2.zero;
        downloadIgnoreIdentifierPrefix = "";
        Push(ShowDownloadIgnoreSettings);
    }

    /// <summary>
    /// The text is built anew each time the page is drawn, so changing values such as the battery
    /// level stay current, and everything the builder queries is queried again in every pass.
    /// </summary>
    public void ShowSystemInfo() => InfoPage(SystemInfoText(), scroll: true);

    public void ShowApplicationInfo() => InfoPage(ApplicationInfoText(), scroll: true);

    public void ShowRuntimeConfigurations() => InfoPage(RuntimeConfigurationText(), scroll: true);

    public void ShowSafeArea() => InfoPage(SafeAreaText(), scroll: false);

    public void ShowCrashvane() => InfoPage(CrashvaneText(), scroll: false);

    /// <summary>
    /// Callers build the text before this method starts, so an error in a builder occurs while no
    /// scroll view is open. The three scrolling pages share one scroll position.
    /// </summary>
    void InfoPage(string text, bool scroll)
    {
        // The small size is set on a new style made from the skin's label, not on the skin, which
        // other pages draw with.
        var style = new GuiStyle(Gui.skin.label) { fontSize = InfoFontSize };
        if (scroll)
            systemInfoScrollPosition = Gui.BeginScrollView(systemInfoScrollPosition);
        try
        {
            Gui.Label(text, style);
        }
        finally
        {
            // Runs even if drawing the label throws, because every opened scroll view must be
            // closed for the rest of the pass to lay out properly.
            if (scroll)
                Gui.EndScrollView();
        }
        // Placed outside the scroll view, so the button stays in reach however long the text is.
        if (Gui.Button("OK"))
            Pop();
    }

    public void ShowResolutionInfo()
    {
        // A 1920 by 1080 window at scale 0.5 reads "1920x1080(x0.5)"; the invariant culture keeps
        // the decimal point on every device.
        Gui.Label(
            string.Format(CultureInfo.InvariantCulture, "{0}x{1}(x{2})", Screen.width, Screen.height, Resolution.scale),
            new GuiStyle(Gui.skin.label) { fontSize = MessageFontSize }
        );
        // One column of buttons. Choosing a height only moves the index; nothing changes until the
        // button below is pressed.
        resolutionIndex = Gui.SelectionGrid(
            resolutionIndex,
            [.. ResolutionHeights.Select(height => height.ToString(CultureInfo.InvariantCulture))],
            1
        );
        // The change is handed to Defer instead of being made in the middle of the page's layout.
        // The lambda reads resolutionIndex when it runs, and the confirmation is pushed only if
        // SetResolution returns without an error.
        if (Gui.Button("設定"))
            Defer(() =>
            {
                Resolution.SetResolution(ResolutionHeights[resolutionIndex]);
                Push(() => ShowMessage("解像度を変更しました"));
            });
        if (Gui.Button("OK"))
            Pop();
    }

    public void ShowDownloadIgnoreSettings()
    {
        downloadIgnoreScrollPosition = Gui.BeginScrollView(downloadIgnoreScrollPosition);
        try
        {
            foreach (var (prefix, ignored) in AssetBundleBulkDownloader.DebugAssistant.GetIgnoreSettings())
            {
                var result = Gui.Toggle(ignored, prefix);
                // Toggle returns the state after this pass, so a setting is written only when the
                // user has just flipped it, not in each redraw.
                if (result != ignored)
                    AssetBundleBulkDownloader.DebugAssistant.SetIgnored(prefix, result);
            }
        }
        finally
        {
            Gui.EndScrollView();
        }
        downloadIgnoreIdentifierPrefix = Gui.TextField(downloadIgnoreIdentifierPrefix);
        // The list above is already drawn by now, so a newly added prefix appears in the next
        // pass. The typed text stays in the field.
        if (Gui.Button("追加"))
            AddIgnoredPrefixes(downloadIgnoreIdentifierPrefix);
        if (Gui.Button("OK"))
            Pop();
        // The using block closes the row even if a button's action throws, which keeps the layout
        // groups balanced.
        using (new HorizontalLayout())
        {
            if (Gui.Button("全選択"))
                AssetBundleBulkDownloader.DebugAssistant.SetAllIgnored(true);
            if (Gui.Button("全解除"))
                AssetBundleBulkDownloader.DebugAssistant.SetAllIgnored(false);
        }
    }

    /// <summary>Excludes every prefix of a comma-separated text; empty pieces are dropped, blanks kept.</summary>
    public static void AddIgnoredPrefixes(string text)
    {
        // Covers null, on which Split could not be called, and an empty field, which has nothing
        // to add.
        if (string.IsNullOrEmpty(text))
            return;
        // The text "a,,b " excludes "a" and "b ": the empty middle piece is dropped, while the
        // trailing blank stays part of the second prefix.
        foreach (var piece in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
            AssetBundleBulkDownloader.DebugAssistant.SetIgnored(piece, true);
    }

    /// <summary>
    /// The two clean-ups are joined by a short-circuiting "and": if the bundle cache reports
    /// failure, the repositories' clean-up is not attempted and the failure message is shown.
    /// </summary>
    public void ClearCache()
    {
        // Before any bundle cache folder is set up the engine holds no cache at all: that counts as cleared, where a
        // failure message would report a fault that is not there, and the repositories' caches are cleared as usual.
        var cleared =
            (BundleCache.current is not { } folder || BundleCache.ClearCache(folder))
            && RepositoryCluster.instance.CleanCache();
        // Chosen once and captured by the page, so redrawing the message does not clear anything
        // again.
        var message = cleared ? "キャッシュクリアに成功しました" : "キャッシュクリアに失敗しました";
        Push(() => ShowMessage(message));
    }

    /// <summary>
    /// Goes further than DeleteLocalData: it also drops two start and game-over keys, the payment
    /// and keyword-filter authorisations and the XUID.
    /// </summary>
    public void ResetUser()
    {
        Settings.DeleteKey("FirstTitleCall");
        Settings.DeleteKey("GameOverCount");
        CorvelGameLib.Payment.resetAuthorization();
        CorvelGameLib.KeywordFilter.Service.ResetAuthorization();
        XUID.Reset();
        // Comes after the two key deletions above because it ends with Settings.Save, which writes
        // those out too.
        DeleteLocalDataInternal();
        Push(() => ShowMessage("ユーザーを削除しました"));
    }

    /// <summary>
    /// Clears reminders and sort orders only; the user's identity and authorisations are left as
    /// they are.
    /// </summary>
    public void DeleteLocalData()
    {
        DeleteLocalDataInternal();
        Push(() => ShowMessage("ローカルデータを削除しました"));
    }

    /// <summary>Removes the stored settings other screens keep on this device: reminders and sort orders.</summary>
    public static void DeleteLocalDataInternal()
    {
        foreach (var key in LocalKeys)
            Settings.DeleteKey(key);
        // Each group of screens goes to the sort model of its own kind, so a screen name in the
        // wrong list would leave its stored order in place.
        foreach (var screen in VekSortScreens)
            ViewModel.VEKSortModel.DeleteFromPlayerPrefs(screen);
        foreach (var screen in GearSortScreens)
            ViewModel.GearSortModel.DeleteFromPlayerPrefs(screen);
        foreach (var screen in CharacterSortScreens)
            ViewModel.CharacterSortModel.DeleteFromPlayerPrefs(screen);
        // Here "PlayerProfile" is an argument to the emblem and title models, separate from the
        // plain key of that name deleted through LocalKeys.
        ViewModel.ModalPlayerEmblem.DeleteFromPlayerPrefs("PlayerProfile");
        ViewModel.ModalPlayerTitle.DeleteFromPlayerPrefs("PlayerProfile");
        // One save after all the deletions, so they are written out together.
        Settings.Save();
    }

    /// <summary>Asks the crash reporter for its test crash; no page offers it.</summary>
    public void CrashTest() => CrashvaneManager.Instance.Crashvane.GenerateTestCrash();

    /// <summary>Raises an unhandled error by reading the name of an object that never exists; no page offers it.</summary>
    public void CrashTestSoft() => _ = SceneObject.Find("SomeSceneObjectThatNeverExists")!.name;

    public static string SystemInfoText()
    {
        var facts = DeviceInfo.source;
        var text = new StringBuilder();
        // Writes one line per fact: a label "supportsAudio" with the value true gives
        // "[supportsAudio]True".
        void Line(string label, object value) =>
            text.Append('[').Append(label).Append(']').Append(Value(value)).Append('\n');
        Line("batteryLevel", facts.batteryLevel);
        Line("batteryStatus", facts.batteryStatus);
        Line("copyTextureSupport", facts.copyTextureSupport);
        Line("deviceModel", facts.deviceModel);
        Line("deviceName", facts.deviceName);
        Line("deviceType", facts.deviceType);
        Line("deviceUniqueIdentifier", facts.deviceUniqueIdentifier);
        Line("graphicsDeviceID", facts.graphicsDeviceID);
        Line("graphicsDeviceName", facts.graphicsDeviceName);
        Line("graphicsDeviceType", facts.graphicsDeviceType);
        Line("graphicsDeviceVendor", facts.graphicsDeviceVendor);
        Line("graphicsDeviceVendorID", facts.graphicsDeviceVendorID);
        Line("graphicsDeviceVersion", facts.graphicsDeviceVersion);
        Line("graphicsMemorySize", facts.graphicsMemorySize);
        Line("graphicsMultiThreaded", facts.graphicsMultiThreaded);
        Line("graphicsShaderLevel", facts.graphicsShaderLevel);
        Line("graphicsUVStartsAtTop", facts.graphicsUVStartsAtTop);
        Line("maxCubemapSize", facts.maxCubemapSize);
        Line("maxTextureSize", facts.maxTextureSize);
        Line("npotSupport", facts.npotSupport);
        Line("operatingSystem", facts.operatingSystem);
        Line("operatingSystemFamily", facts.operatingSystemFamily);
        Line("processorCount", facts.processorCount);
        Line("processorFrequency", facts.processorFrequency);
        Line("processorType", facts.processorType);
        Line("supportedRenderTargetCount", facts.supportedRenderTargetCount);
        Line("supports2DArrayTextures", facts.supports2DArrayTextures);
        Line("supports3DRenderTextures", facts.supports3DRenderTextures);
        Line("supports3DTextures", facts.supports3DTextures);
        Line("supportsAccelerometer", facts.supportsAccelerometer);
        Line("supportsAsyncCompute", facts.supportsAsyncCompute);
        Line("supportsAudio", facts.supportsAudio);
        Line("supportsComputeShaders", facts.supportsComputeShaders);
        Line("supportsCubemapArrayTextures", facts.supportsCubemapArrayTextures);
        Line("supportsGPUFence", facts.supportsGPUFence);
        Line("supportsGyroscope", facts.supportsGyroscope);
        Line("supportsImageEffects", facts.supportsImageEffects);
        Line("supportsInstancing", facts.supportsInstancing);
        Line("supportsLocationService", facts.supportsLocationService);
        Line("supportsMotionVectors", facts.supportsMotionVectors);
        Line("supportsMultisampledTextures", facts.supportsMultisampledTextures);
        Line("supportsRawShadowDepthSampling", facts.supportsRawShadowDepthSampling);
        Line("supportsRenderToCubemap", facts.supportsRenderToCubemap);
        Line("supportsShadows", facts.supportsShadows);
        Line("supportsSparseTextures", facts.supportsSparseTextures);
        Line("supportsTextureWrapMirrorOnce", facts.supportsTextureWrapMirrorOnce);
        Line("supportsVibration", facts.supportsVibration);
        Line("systemMemorySize", facts.systemMemorySize);
        // Written as fixed text, with no device query behind it.
        text.Append("[unsupportedIdentifier]n/a\n");
        Line("usesReversedZBuffer", facts.usesReversedZBuffer);
        // Every member of the enum is asked about, including formats a device may reject, so each
        // query goes through Supported and one rejection does not end the whole list. The lambda
        // runs at once, inside that call.
        foreach (var format in Enum.GetValues<RenderTextureFormat>())
            Line(
                "SupportsBlendingOnRenderTextureFormat:" + format,
                Supported(() => DeviceInfo.SupportsBlendingOnRenderTextureFormat(format))
            );
        foreach (var format in Enum.GetValues<RenderTextureFormat>())
            Line(
                "SupportsRenderTextureFormat:" + format,
                Supported(() => DeviceInfo.SupportsRenderTextureFormat(format))
            );
        foreach (var format in Enum.GetValues<TextureFormat>())
            Line("SupportsTextureFormat:" + format, Supported(() => DeviceInfo.SupportsTextureFormat(format)));
        return text.ToString();
    }

    /// <summary>A format the device rejects as an invalid argument reads as unsupported; any other error ends the page.</summary>
    public static bool Supported(Func<bool> query)
    {
        // The catch also takes the types derived from ArgumentException, such as
        // ArgumentOutOfRangeException. Other errors pass through to the caller.
        try
        {
            return query();
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    public static string ApplicationInfoText()
    {
        var text = new StringBuilder();
        void Line(string label, object value) =>
            text.Append('[').Append(label).Append(']').Append(Value(value)).Append('\n');
        Line("installerName", Application.installerName);
        Line("installMode", Application.installMode);
        Line("sandboxType", Application.sandboxType);
        Line("systemLanguage", Application.systemLanguage);
        Line("targetFrameRate", Application.targetFrameRate);
        Line(nameof(Application.engineVersion), Application.engineVersion);
        Line("qualityLevel", DisplayInfo.qualityLevel);
        Line("shadows", DisplayInfo.shadows);
        Line("vSyncCount", DisplayInfo.vSyncCount);
        // The current resolution is the display's own, not the game window's: its refresh rate and its size.
        Line("refreshRate", DisplayInfo.refreshRate);
        // These two are the display's own size; the window's size is on the safe-area and
        // resolution pages.
        Line("width", DisplayInfo.systemWidth);
        Line("height", DisplayInfo.systemHeight);
        return text.ToString();
    }

    public static string RuntimeConfigurationText()
    {
        var text = new StringBuilder();
        // Takes strings only and bypasses Value. A setting that is null adds nothing after its
        // label, so it looks the same as an empty one.
        void Line(string label, string value) => text.Append('[').Append(label).Append(']').Append(value).Append('\n');
        // Masking is done line by line, not by the helper: the three secrets are wrapped in Mask,
        // and every other setting is shown in full. A new secret must be wrapped here as well.
        Line("CrashvaneSecret", Mask(RuntimeConfiguration.CrashvaneSecret));
        Line("PaymentAppId", RuntimeConfiguration.PaymentAppId);
        Line("PaymentAppSecret", Mask(RuntimeConfiguration.PaymentAppSecret));
        Line("ModerationAppId", RuntimeConfiguration.ModerationAppId);
        Line("ModerationAppSecret", Mask(RuntimeConfiguration.ModerationAppSecret));
        Line("ApiHost", RuntimeConfiguration.ApiHost);
        Line("ApiFingerPrint", RuntimeConfiguration.ApiFingerPrint);
        Line("CdnHost", RuntimeConfiguration.CdnHost);
        Line("MaintenancePath", RuntimeConfiguration.MaintenancePath);
        Line("MaintenanceFingerPrint", RuntimeConfiguration.MaintenanceFingerPrint);
        Line("MigrationPath", RuntimeConfiguration.MigrationPath);
        Line("MigrationFingerPrint", RuntimeConfiguration.MigrationFingerPrint);
        Line("PushvaneApplicationCode", RuntimeConfiguration.PushvaneApplicationCode);
        Line("PushvaneFcmSenderId", RuntimeConfiguration.PushvaneFcmSenderId);
        return text.ToString();
    }

    /// <summary>
    /// The leading line breaks leave the first four lines blank, as on the Crashvane page. Window
    /// and display are both given as rectangles from the origin, so they can be compared directly
    /// with the safe area.
    /// </summary>
    public static string SafeAreaText() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "\n\n\n\nScreen.safeArea = {0}\nScreen(width, height)\n = {1}\nDisplay(width, height)\n = {2}\n\n",
            Screen.safeArea,
            new Rect(0f, 0f, Screen.width, Screen.height),
            new Rect(0f, 0f, DisplayInfo.systemWidth, DisplayInfo.systemHeight)
        );

    public static string CrashvaneText()
    {
        var manager = CrashvaneManager.Instance;
        var reporter = manager.Crashvane;
        var settings = reporter.settings;
        var text = new StringBuilder("\n\n\n\n");
        void Line(string label, object value) =>
            text.Append('[').Append(label).Append(']').Append(Value(value)).Append('\n');
        // The reporter is built with the game and has no release of its own: the engine's version stands for it.
        Line("SDK Version", Application.engineVersion);
        Line("Install ID", reporter.GetInstallId().ToString());
        Line("Configured", reporter.isConfigured);
        // Taken from the manager's static flag, while "Crashvane Enabled" below asks the reporter
        // itself, so the two lines can differ.
        Line("Initialized", CrashvaneManager.Started);
        // The settings object holds the real secret, so it has to be masked before it reaches the
        // text.
        Line("Secret", Mask(settings.androidAppSecret));
        Line("Crashvane Enabled", reporter.isStarted);
        Line("Crashes Enabled", reporter.IsCrashReportingEnabled);
        Line("Report Unhandles", reporter.IsReportingUnhandledExceptions);
        Line("UseCrashes", settings.crashReporting);
        Line("MinidumpDirectory", reporter.GetMinidumpFolderPath());
        // Lists the services by type name, separated by commas; with no services the line ends
        // after its label.
        Line("Services", string.Join(",", settings.services.Select(service => service.GetType().Name)));
        return text.ToString();
    }

    /// <summary>A secret as the pages show it: eight asterisks when set, nothing when empty.</summary>
    public static string Mask(string secret) => string.IsNullOrEmpty(secret) ? "" : Masked;

    /// <summary>
    /// Only booleans are worded here; everything else, null included, is left to
    /// DeviceFacts.Format.
    /// </summary>
    static string Value(object value) => value is bool flag ? (flag ? "True" : "False") : DeviceFacts.Format(value);
}
