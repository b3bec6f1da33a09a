using Engine;
using Engine.UI;

public partial class ScenarioScriptEnvironment
{
    /// <summary>Width over height of the portrait screen the scenes are laid out for.</summary>
    public const float ReferenceAspect = 0.5622189f;

    const float ReferenceHeight = 1334f;

    /// <summary>Fits the scene to a screen taller than the reference one and readies the interface.</summary>
    public void SetupViews() => SetupViews((float)Screen.width / Screen.height);

    /// <summary>Fits the scene to a screen of the given width over height.</summary>
    internal void SetupViews(float ratio)
    {
        if (mainView && postEffect && mainView.sceneObject.GetComponentInParent<Canvas>() is { } canvas && canvas)
            canvas.rootCanvas.worldCamera = postEffect.camera;
        var taller = ratio < ReferenceAspect;
        var scale = ratio / ReferenceAspect;
        var grow = ReferenceHeight / scale - ReferenceHeight;
        var half = grow / 2f;
        if (taller && mainView)
            FitMainView(scale, grow, half);
        if (!uiView)
            return;
        uiView.SetEnabledLogButton(false);
        uiView.SetEnabledSkipButton(false);
        if (!uiView.IsFitted)
        {
            if (taller)
            {
                Shift(uiView.talk, half);
                Shift(uiView.fullScreenWindow ? uiView.fullScreenWindow.GetComponent<RectTransform>() : null, half);
                Shift(uiView.choicesButtonContainer, grow / 4f);
            }
            uiView.IsFitted = true;
        }
        group = uiView.sceneObject.GetComponentInChildren<CanvasGroup>();
        uiView.ResetContents();
        uiView.GetWhiteScreen().color = Color.black;
    }

    void FitMainView(float scale, float grow, float half)
    {
        mainView.mainContainer.localScale = new Vector3(scale, scale, scale);
        Offsets(mainView.Background, half);
        Offsets(mainView.CharacterList, grow);
        Offsets(mainView.Locator, grow);
        Offsets(mainView.ObjectList, grow);
    }

    // A view laid out without that part has nothing of it to fit.
    static void Offsets(RectTransform rect, float upper)
    {
        if (!rect)
            return;
        rect.offsetMin = new Vector2(0f, 0f);
        rect.offsetMax = new Vector2(0f, upper);
    }

    // A view laid out without that part has nothing of it to fit.
    static void Shift(RectTransform rect, float by)
    {
        if (!rect)
            return;
        var at = rect.anchoredPosition;
        rect.anchoredPosition = new Vector2(at.x, at.y + by);
    }
}
