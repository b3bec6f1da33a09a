namespace Engine;

/// <summary>A target for a step list: a render texture, a borrowed target by property id, the camera's own, or the screen.</summary>
public readonly record struct TargetRef
{
    private TargetRef(RenderTexture? texture, int borrowedId, bool isCameraTarget)
    {
        this.texture = texture;
        this.borrowedId = borrowedId;
        this.isCameraTarget = isCameraTarget;
    }

    /// <summary>Where the camera being drawn draws: its target texture, or the screen.</summary>
    public static TargetRef cameraOutput { get; } = new(null, -1, true);

    /// <summary>The screen surface, whatever the camera draws into.</summary>
    public static TargetRef screen { get; } = new(null, -1, false);

    public RenderTexture? texture { get; }

    /// <summary>The property id of a temporary target, or -1.</summary>
    public int borrowedId { get; }

    public bool isCameraTarget { get; }

    public static implicit operator TargetRef(RenderTexture texture) => new(texture, -1, false);

    /// <summary>A temporary target made by <see cref="DrawSteps.BorrowTarget"/> under this property id.</summary>
    public static implicit operator TargetRef(int borrowedId) => new(null, borrowedId, false);
}
