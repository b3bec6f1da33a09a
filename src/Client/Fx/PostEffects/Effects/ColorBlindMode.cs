namespace Corvel.PostEffect;

/// <summary>The kinds of colour vision that the colour-blindness effect shows the picture as.</summary>
public enum ColorBlindMode
{
    Normal = 0,
    Protanopia = 1,
    Protanomaly = 2,
    Deuteranopia = 3,
    Deuteranomaly = 4,
    Tritanopia = 5,
    Tritanomaly = 6,
    Achromatopsia = 7,
    Achromatomaly = 8,
}
