using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// The stage of a story scene: background layers, the full-screen filter, the character and object containers and
/// the named locators that commands move things to.
/// </summary>
public class ScenarioMainUIView : UIView
{
    const string ScenarioLayer = "Scenario";

    public RectTransform Background;
    public RectTransform BackgroundL1;
    public ScenarioBackgroundImage BackgroundLayer0;
    public ScenarioBackgroundImage BackgroundLayer1;
    public Image Filter;
    public RectTransform mainContainer;
    public RectTransform CharacterList;
    public RectTransform ObjectList;
    public RectTransform Locator;
    public RectTransform BackgroundLocator;
    public RectTransform LocatorLeft;
    public RectTransform LocatorCenter;
    public RectTransform LocatorRight;
    public RectTransform LocatorMiddle;
    public PostEffectProcessor PostEffectProcessor;
    public Dictionary<uint, ScenarioActor> characterDictionary = new();

    private float charactersRaise;

    // The filter waits, white and hidden, for the filter commands: a layout cannot author an object that starts
    // inactive, so the view hides it as it wakes, as a reset would.
    protected override void Awake()
    {
        base.Awake();
        if (!Filter)
            return;
        Filter.color = Color.white;
        Filter.sceneObject.SetActive(false);
    }

    public PostEffectProcessor GetPostEffectProcessor() => PostEffectProcessor;

    /// <summary>
    /// Raises every character <paramref name="by"/> units above its place (0 puts them back), so that the
    /// characters stay with a talk window that was raised by as much.
    /// </summary>
    public void RaiseCharacters(float by)
    {
        var delta = by - charactersRaise;
        if (delta == 0f || !CharacterList)
            return;
        charactersRaise = by;
        CharacterList.anchoredPosition += new Vector2(0f, delta);
    }

    public RectTransform GetCharacterList() => CharacterList;

    public RectTransform GetBackground() => Background;

    public RectTransform GetLocator() => Locator;

    public RectTransform GetBackgroundLocatorTransform(string name) =>
        BackgroundLocator ? BackgroundLocator.Find(name) as RectTransform : null;

    public ScenarioActor GetCharacter(uint id)
    {
        if (characterDictionary.TryGetValue(id, out var actor))
            return actor;
        Log.Error(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "GetCharacter [{0}] does not find", id)
        );
        return null;
    }

    public bool HasCharacter(uint id) => characterDictionary.ContainsKey(id);

    /// <summary>Places a character object at a locator, hidden or shown, with its drawing order.</summary>
    public ScenarioActor AddCharacter(
        uint id,
        SceneObject obj,
        SceneObject model,
        string locatorName,
        bool active,
        int order
    )
    {
        var locator = GetLocatorTransform(locatorName);
        if (!locator)
        {
            Log.Error("Locator not found: " + locatorName);
            return null;
        }
        obj.name = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        obj.transform.SetParent(CharacterList, false);
        obj.transform.localScale = Vector3.one;
        // A character asset may bring its animator and its actor already; it keeps them rather than carrying two.
        if (!model.GetComponent<Animator>())
            model.AddComponent<Animator>();
        var actor = obj.GetComponent<ScenarioActor>() ?? obj.AddComponent<ScenarioActor>();
        actor.DefaultOrder = order;
        actor.RectTransform = obj.GetComponent<RectTransform>();
        actor.RectTransform.anchoredPosition = locator.anchoredPosition;
        // Until the game has named its layers at start-up there is no scenario layer to put the character on.
        if (Layers.NameToLayer(ScenarioLayer) is var layer and >= 0)
            SetLayerRecursively(obj, layer);
        obj.SetActive(active);
        characterDictionary[id] = actor;
        return actor;
    }

    public RectTransform GetLocatorTransform(string name) => Locator ? Locator.Find(name) as RectTransform : null;

    public ScenarioBackgroundImage GetBackgroundLayer1Image() => BackgroundLayer1;

    public Transform GetMainContainer() => mainContainer;

    /// <summary>Draws characters of a higher order later, on top.</summary>
    public void SortCharacters()
    {
        var actors = new List<ScenarioActor>();
        foreach (Transform child in CharacterList)
            if (child.sceneObject.GetComponent<ScenarioActor>() is { } actor)
                actors.Add(actor);
        actors.Sort((a, b) => a.DefaultOrder.CompareTo(b.DefaultOrder));
        foreach (var actor in actors)
        {
            Log.Info(actor.DefaultOrder.ToString(System.Globalization.CultureInfo.InvariantCulture));
            actor.transform.SetAsLastSibling();
        }
    }

    public void ResetContents()
    {
        Filter.color = Color.white;
        Filter.sceneObject.SetActive(false);
        foreach (Transform child in CharacterList)
        {
            Log.Info("Destroying " + child.sceneObject.name);
            DestroyImmediate(child.sceneObject);
        }
        characterDictionary.Clear();
        foreach (Transform child in ObjectList)
            DestroyImmediate(child.sceneObject);
    }

    public void SetBackgroundColor(Color color)
    {
        BackgroundLayer1.color = color;
        BackgroundLayer1.SetAllDirty();
    }

    /// <summary>Replaces the scene's background picture with another layer object.</summary>
    public void SetBackgroundLayer1(ScenarioBackgroundImage image)
    {
        // The image already in place is kept: destroying it would take the new background with it.
        if (BackgroundLayer1 && BackgroundLayer1 != image)
            Destroy(BackgroundLayer1.sceneObject);
        image.transform.SetParent(BackgroundL1, false);
        BackgroundLayer1 = image;
    }

    public RectTransform GetObjects() => ObjectList;

    public ScenarioBackgroundImage GetBackgroundLayer0Image() => BackgroundLayer0;

    public void SetBackgroundLayer0Color(Color32 color) =>
        BackgroundLayer0.color = new Color(color.r / 255f, color.g / 255f, color.b / 255f, color.a / 255f);

    public void SetFilterActive(bool on) => Filter.sceneObject.SetActive(on);

    public void SetFilterColor(Color color) => Filter.color = color;

    public void SetBackgroundLayer1Image(Sprite sprite)
    {
        BackgroundLayer1.sprite = sprite;
        BackgroundLayer1.color = Color.white;
        BackgroundLayer1.SetNativeSize();
    }

    public void SetBackgroundLayer1Color(Color32 color) =>
        BackgroundLayer1.color = new Color(color.r / 255f, color.g / 255f, color.b / 255f, color.a / 255f);

    public static void SetLayerRecursively(SceneObject obj, int layer)
    {
        obj.layer = layer;
        foreach (Transform child in obj.transform)
            SetLayerRecursively(child.sceneObject, layer);
    }

    public static void SetLayerRecursively(int layer, Transform transform) =>
        SetLayerRecursively(transform.sceneObject, layer);
}
