using Engine;

namespace Corvel.MotionEngine;

/// <summary>One frame of a matrix clip: the matrices of the bones it holds, and a map from bone index to slot.</summary>
public readonly struct MotionFrame
{
    public readonly int[] BoneIndices;
    public readonly Matrix4x4[] boneMatrices;

    /// <summary>For each bone index, the slot of its matrix, or −1 when the frame does not hold that bone.</summary>
    public readonly int[] boneIndicesInverse;

    /// <summary>A frame of the given bones, in ascending bone order.</summary>
    public MotionFrame(IReadOnlyDictionary<int, Matrix4x4> matrices)
    {
        ArgumentNullException.ThrowIfNull(matrices);
        BoneIndices = [.. matrices.Keys.Order()];
        boneMatrices = Array.ConvertAll(BoneIndices, index => matrices[index]);
        boneIndicesInverse = BoneIndices.Length == 0 ? [] : new int[BoneIndices[^1] + 1];
        Array.Fill(boneIndicesInverse, -1);
        for (var slot = 0; slot < BoneIndices.Length; slot++)
            boneIndicesInverse[BoneIndices[slot]] = slot;
    }

    /// <summary>A full frame: the first <paramref name="count"/> entries, each index below the count.</summary>
    public MotionFrame(IReadOnlyList<int> indexList, IReadOnlyList<Matrix4x4> matrixList, int count)
    {
        ArgumentNullException.ThrowIfNull(indexList);
        ArgumentNullException.ThrowIfNull(matrixList);
        BoneIndices = new int[count];
        boneMatrices = new Matrix4x4[count];
        boneIndicesInverse = new int[count];
        for (var i = 0; i < count; i++)
        {
            var index = indexList[i];
            if ((uint)index >= (uint)count)
                throw new ArgumentOutOfRangeException(
                    nameof(indexList),
                    index,
                    $"Bone index {index} is outside a frame of {count} bones."
                );
            BoneIndices[i] = index;
            boneMatrices[i] = matrixList[i];
            boneIndicesInverse[index] = i;
        }
    }

    // A frame left at its default value holds no arrays, and so no bone.
    public bool HasBone(int index) =>
        boneIndicesInverse is { } inverse && index >= 0 && index < inverse.Length && inverse[index] != -1;

    public Matrix4x4 this[int index] => boneMatrices[boneIndicesInverse[index]];
}
