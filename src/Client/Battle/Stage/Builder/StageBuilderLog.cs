using System.Globalization;
using Engine;

namespace Corvel.StageBuilder;

/// <summary>The build's diagnostic lines: event, operator class, loader class or empty, real time in seconds.</summary>
public static class StageBuilderLog
{
    public const string Format = "StageBuilderLog,{0},{1},{2},{3}";

    public static void Write(string eventText, object op, string loaderClass = "") =>
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                Format,
                eventText,
                op.GetType().Name,
                loaderClass,
                Time.realtimeSinceStartup.ToString(CultureInfo.InvariantCulture)
            )
        );
}
