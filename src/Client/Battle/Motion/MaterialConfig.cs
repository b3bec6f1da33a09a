/*
 * Names one material of a character's mesh, held in MeshConfig's Materials array.
 */
namespace Corvel.MotionEngine;

[Serializable]
public class MaterialConfig
{
    public string Name;
}
