namespace Engine;

/// <summary>A platform clipboard holding text; reading an empty clipboard gives "".</summary>
public interface IClipboard
{
    string text { get; set; }
}
