using System.Collections.Generic;
using Engine;
using Velloq;

/// <summary>
/// A scenario process's state: the current message and speaker, and the actors and pictures its commands placed,
/// which processes copied from it share.
/// </summary>
public class ScenarioState : ProcessState
{
    public MessageBook book = new();
    public string Talker = "";
    public Dictionary<string, ScenarioActor> characters = new();
    public Dictionary<string, ScenarioActor> effects = new();
    public Dictionary<string, Sprite> items = new();
    public Dictionary<string, Texture2D> luts = new();
    public Color Color1;
    public Color Color2;
    public Color Color3;
    public Color Color4;
    public string AnimationType = "";
    public Vector2 Pos;
    public Vector3 Scale = Vector3.one;
    public ScenarioCharacterColorCommand.ColorContainer ColorContainer = new();
    public List<IAssetLoader[]> AssetLoaders = new();

    public ScenarioState() { }

    public ScenarioState(ScenarioState other)
    {
        Share(other);
        Color1 = other.Color1;
        Color2 = other.Color2;
        Color3 = other.Color3;
        Color4 = other.Color4;
        AnimationType = other.AnimationType;
    }

    /// <summary>Shares the other's actors, items and message; locals and arguments stay this process's own.</summary>
    public override void CopyState(ProcessState other)
    {
        // A plain state (one made to test a guard) has no actors or message to share.
        if (other is ScenarioState scenario)
            Share(scenario);
    }

    void Share(ScenarioState other)
    {
        characters = other.characters;
        effects = other.effects;
        items = other.items;
        book = other.book;
    }
}
