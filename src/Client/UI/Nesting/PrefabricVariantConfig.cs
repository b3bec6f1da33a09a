using System;
using Engine;

public enum PrefabricVariantType
{
    ACTIVE = 0,
    COLOR = 1,
}

/// <summary>One variant setting of a nested template: the marked objects of that name are coloured or switched.</summary>
[Serializable]
public sealed class PrefabricVariantConfig
{
    public string Variant = "";
    public PrefabricVariantType Type;
    public bool Active;
    public Color Color = Color.white;
}
