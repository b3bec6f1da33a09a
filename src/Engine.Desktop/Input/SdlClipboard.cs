using static SDL.SDL3;

namespace Engine.Desktop.Input;

/// <summary>The system clipboard through SDL (needs the video subsystem).</summary>
public sealed class SdlClipboard : IClipboard
{
    public string text
    {
        get => SDL_HasClipboardText() ? SDL_GetClipboardText() ?? "" : "";
        set => SDL_SetClipboardText(value ?? "");
    }
}
