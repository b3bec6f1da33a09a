using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// The root component of every screen, modal, overlay and panel. A view is added from its loaded template on a
/// named canvas at a priority, and lives while a handle on it does.
/// </summary>
public partial class UIView : Behaviour, IBackground
{
    public RectTransform rectTransform;
    public RectTransform safeArea;
    public List<string> bankNames = [];
    public List<SoundBank> banks = [];
    public List<string> voiceScenarioBankNames = [];
    public List<SoundBank> voiceScenarioBanks = [];
    public List<string> voiceBankNames = [];
    public List<SoundBank> voiceBanks = [];
    public UIViewPriority priority;

    /// <summary>The view's own hold on its asset, released when the view goes.</summary>
    public UIAssetLoader uiAssetLoader;

    [Stored]
    private List<Handler> handlerCollection = [];

    [Stored]
    private Handler pool;

    public Canvas rootCanvas;

    // The canvas the view was added on; the field takes another name, as its property keeps the name canvas.
    [Stored]
    private UICanvas uiCanvas;

    public List<UISortableObject> sortableObjectList = [];

    /// <summary>The handle on the current screen's background view, or none.</summary>
    public static Handler background;

    /// <summary>Makes the loading view that the current screen declared, or none.</summary>
    public static UIViewFactory loadingUIViewFactory;

    public virtual List<Handler> HandlerCollection => handlerCollection;

    public virtual Handler Pool => pool;

    public UICanvas canvas => uiCanvas;

    // Setting no list leaves the view with no voice banks to ask for, as a new view has.
    public List<string> VoiceBankNames
    {
        set => voiceBankNames = value ?? [];
    }

    public void SetPool(Handler handler) => pool = handler;

    public virtual void UnsetPool() => pool = null;

    // A template, or a view whose object went before its hold was stored, has no hold to give back.
    protected override void OnDestroy()
    {
        // Only a view added on a canvas is given a loader of its own; one that came another way has none to release.
        if (uiAssetLoader is null)
            return;
        uiAssetLoader.Unload();
        uiAssetLoader = null;
    }

    /// <summary>Always false: no device of this platform has a notch of that kind.</summary>
    public static bool IsiPhoneXSeries() => false;

    public static Engine.UI.PointerEventTrigger.Entry GetPointerClickEntry(Engine.UI.PointerEventTrigger trigger)
    {
        if (!trigger)
            return null;
        return trigger.triggers.Find(entry => entry.eventID == EventTriggerKind.PointerClick);
    }
}
