/*
 * Finds the effect systems once in Awake and ties the Play and Stop buttons to them, so instances
 * made later are out of the panel's reach.
 */
using Engine;
using Engine.UI;

namespace Corvel.Effect;

/// <summary>Developer panel that plays or stops every effect instance of the scene's "World" object.</summary>
public class EffectDebugUIView : Behaviour
{
    private const string WorldName = "World";

    public Text state;
    public Text frame;
    public Text fadeout;
    public Text animation;
    private EffectSystem[] systems = [];

    protected override void Awake()
    {
        var world = SceneObject.Find(WorldName);
        if (world is not null)
            systems = world.GetComponentsInChildren<EffectSystem>();
        Bind("Play", static system => system.Play());
        Bind("Stop", static system => system.Stop());
    }

    /// <summary>
    /// A missing child or button is passed over. The listener reads the systems field at the click
    /// and does nothing while that array is empty.
    /// </summary>
    private void Bind(string buttonName, Action<EffectSystem> action)
    {
        var button = transform.Find(buttonName)?.sceneObject.GetComponent<Button>();
        button?.onClick.AddListener(() =>
        {
            foreach (var system in systems)
                action(system);
        });
    }
}
