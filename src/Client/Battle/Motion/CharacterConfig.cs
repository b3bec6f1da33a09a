namespace Corvel.MotionEngine;

/// <summary>A character described by files: its skeleton, meshes with materials, and animations.</summary>
[Serializable]
public class CharacterConfig
{
    public AvatarConfig Avatar;
    public MeshConfig[] Meshs;
    public AnimationConfig[] Animations;

    public bool HasAnimation(string name) => Animations is { } animations && animations.Any(a => a.Name == name);
}
