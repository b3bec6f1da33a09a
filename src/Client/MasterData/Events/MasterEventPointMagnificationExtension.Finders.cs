/*
 * Looks up one magnification row by event id, type and value; the value must be equal, not merely
 * reached.
 */
using Nemor;

public static partial class MasterEventPointMagnificationExtension
{
    public static MasterEventPointMagnificationRow Find(
        this MasterEventPointMagnification instance,
        uint masterEventId,
        EventPointMagnificationType type,
        uint value
    ) => instance.Find(row => row.MasterEventId == masterEventId && row.Type == type && row.Value == value);
}
