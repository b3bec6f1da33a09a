namespace Engine;

/// <summary>The system clipboard as the platform provides it.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text; "" when it holds none.</summary>
    string text { get; set; }
}
