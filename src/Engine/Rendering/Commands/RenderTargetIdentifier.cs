namespace Engine;

/// <summary>A target for a command buffer: a render texture, a temporary target by property id, or the camera's own.</summary>
public readonly record struct RenderTargetIdentifier
{
    private RenderTargetIdentifier(RenderTexture? texture, int temporaryId, bool isCameraTarget)
    {
        this.texture = texture;
        this.temporaryId = temporaryId;
        this.isCameraTarget = isCameraTarget;
    }

    /// <summary>Where the camera being drawn draws: its target texture, or the screen.</summary>
    public static RenderTargetIdentifier CameraTarget { get; } = new(null, -1, true);

    public RenderTexture? texture { get; }

    /// <summary>The property id of a temporary target, or -1.</summary>
    public int temporaryId { get; }

    public bool isCameraTarget { get; }

    public static implicit operator RenderTargetIdentifier(RenderTexture texture) => new(texture, -1, false);

    /// <summary>A temporary target made by <see cref="CommandBuffer.GetTemporaryRT"/> under this property id.</summary>
    public static implicit operator RenderTargetIdentifier(int temporaryId) => new(null, temporaryId, false);
}
