using Engine;
using Engine.UI;

/// <summary>The early screen's player parts: icons and gauges, filled by whoever holds them.</summary>
public class BattlePlayerParts : Behaviour
{
    public Image CharacterIcon;
    public Image AttributesIcon;
    public ProgressGauge HPGauge;
    public ProgressGauge MPGauge;
}
