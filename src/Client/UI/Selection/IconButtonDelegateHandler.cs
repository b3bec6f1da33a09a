using System;
using Engine.UI;

namespace Nemor;

/// <summary>The click and long-press answers of one icon button.</summary>
public class IconButtonDelegateHandler
{
    public Action<PointerEvent> onLongPresses;
    public Action<PointerEvent> onClicks;
}
