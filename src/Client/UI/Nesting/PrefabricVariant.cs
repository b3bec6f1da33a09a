using Engine;

/// <summary>An object inside a nested template that the placing template's variant configurations colour or switch.</summary>
public class PrefabricVariant : Behaviour
{
    public string Variant = "";
    public bool DefaultActive;
    public bool Initialized;

    protected override void Awake()
    {
        if (!DefaultActive && !Initialized)
            Initialized = true;
    }
}
