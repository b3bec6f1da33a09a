/*
 * Builds an effect's template object, one mesh of three coloured balls, which
 * HomeModelParameter.Build stores and HomeModelComponent.Setup copies under a locator.
 */
using System;
using Corvel.MotionEngine;
using Engine;

/// <summary>The effects a home stage places at its locators, made by name: the camp fire's flame.</summary>
public static class HomeEffects
{
    public const string Flame = "flame";

    public static SceneObject Build(string effect)
    {
        // The match is exact: "Flame" throws, and so does the empty name an EffectLocatorInfo
        // starts with, ending HomeModelParameter.Build.
        if (effect != Flame)
            throw new FormatException($"no home effect {effect}; the effects are {Flame}");
        var root = SceneObject.CreateTemplate(effect);
        var mesh = new MeshBuilder();
        mesh.Ball(new Vector3(0f, 0.32f, 0f), new Vector3(0.3f, 0.42f, 0.3f), RecipeValues.Color("#ff8a3a"), 0, 7, 5);
        mesh.Ball(new Vector3(0f, 0.3f, 0f), new Vector3(0.2f, 0.32f, 0.2f), RecipeValues.Color("#ffd36b"), 0, 7, 5);
        mesh.Ball(new Vector3(0f, 0.26f, 0f), new Vector3(0.1f, 0.18f, 0.1f), RecipeValues.Color("#fff1c4"), 0, 6, 4);
        var drawable = root.AddComponent<MeshDrawable>();
        drawable.mesh = mesh.Build(effect);
        var material = ModelAssembler.Toon(true);
        material.shader = Shader.Find("world_unlit");
        drawable.firstMaterial = material;
        // HomeFlame overwrites this object's local scale and rotation every frame, so size or turn
        // a flame through its parent locator.
        root.AddComponent<HomeFlame>();
        return root;
    }
}
