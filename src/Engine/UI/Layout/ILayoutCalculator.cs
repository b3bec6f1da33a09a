namespace Engine.UI;

/// <summary>An element whose sizes come from its children: it sums them up before anything reads its sizes.</summary>
internal interface ILayoutCalculator
{
    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();
}
