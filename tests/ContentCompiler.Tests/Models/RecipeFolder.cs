/*
 * Writes a small content tree into its own temporary directory, which the model and motion
 * compiler tests then read. The constructor lays down the shared files, a test adds its own recipe
 * with Write, and a reader is then taken from yaml. Changing a number here changes the results
 * those tests expect.
 */
using ContentCompiler.Models;

namespace ContentCompiler.Tests.Models;

/// <summary>A content folder with a two-bone body, a shared part and a pose book, for recipe tests.</summary>
public sealed class RecipeFolder : IDisposable
{
    public RecipeFolder()
    {
        // The palette has no trim, which the hat below asks for, so models that use the hat bring
        // that colour themselves.
        Write(
            "kit/characters/humanoid.yaml",
            """
            colors: { skin: "#f3c9a4", cloth: "#4a5f9e", eyes: "#221a2e", mouth: "#b84a4a" }
            bones:
              - { name: Hips, at: [0, 0.5, 0] }
              - { name: Chest, parent: Hips, at: [0, 0.75, 0] }
              - { name: Head, parent: Chest, at: [0, 1.0, 0] }
              - { name: ArmR, parent: Chest, at: [0.27, 0.95, 0] }
            parts:
              - { bone: Chest, at: [0, 0.75, 0], size: [0.4, 0.46, 0.28], color: cloth }
            face: { at: [0, 1.2, -0.26], width: 0.2 }
            """
        );
        Write(
            "kit/characters/parts/hat.yaml",
            """
            parts:
              - { bone: Head, at: [0, 1.5, 0], size: [0.4, 0.2, 0.4], color: trim }
            """
        );
        // Bases chain: reach takes Chest -20 from lean and replaces the ArmR 8 that lean got from
        // stand with 170.
        Write(
            "kit/characters/poses.yaml",
            """
            poses:
              stand: { Chest: [0, 0, 0], ArmR: [0, 0, 8] }
              lean: { base: stand, Chest: [-20, 0, 0] }
              reach: { base: lean, ArmR: [170, 0, 0] }
            """
        );
        Write(
            "kit/characters/motions/common.yaml",
            """
            motions:
              - { name: idle, length: 2, loop: true, keys: [[0, stand], [2, stand]] }
              - { name: attack1, length: 0.5, keys: [[0, stand], [0.5, lean]] }
            """
        );
    }

    /// <summary>
    /// Initialisers run before the constructor body, so the path is already set when the first
    /// Write needs it.
    /// </summary>
    public string root { get; } = Path.Combine(Path.GetTempPath(), "recipe-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Makes a new reader on each access; code that wants two compilers to share one must keep it
    /// in a local.
    /// </summary>
    public RecipeYaml yaml => new(root);

    /// <summary>
    /// Creates missing directories and replaces an existing file, so a test can compile twice under
    /// one path.
    /// </summary>
    public void Write(string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
