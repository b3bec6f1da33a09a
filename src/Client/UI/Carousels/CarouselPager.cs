using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>A row of dots, one per page, the current page's in another sprite; its carousel drives it.</summary>
public class CarouselPager : Behaviour
{
    public Sprite m_NormalTexture;
    public Sprite m_ActiveTexture;
    public Image m_DotTemplate;
    public List<Image> dotList = [];
    public int dotCount;
    public int activeIndex = -1;

    // A pager without a template makes no dots (its updates do nothing either).
    protected override void Start()
    {
        if (m_DotTemplate)
            m_DotTemplate.sceneObject.SetActive(false);
    }

    public void UpdatePager(int pageCount, int pageIndex)
    {
        UpdateDots(pageCount);
        UpdateActiveDot(pageIndex);
    }

    /// <summary>Forgets the painted page, so the next update repaints.</summary>
    public void Refresh() => activeIndex = -1;

    /// <summary>A single page shows no dots. Dots are never destroyed, only hidden.</summary>
    private void UpdateDots(int n)
    {
        if (!m_DotTemplate || n == 0 || n == dotCount)
            return;
        if (n == 1)
        {
            foreach (var dot in dotList)
                dot.sceneObject.SetActive(false);
        }
        else
        {
            while (dotList.Count < n)
            {
                var dot = Instantiate(m_DotTemplate, transform, worldPositionStays: false);
                dot.sceneObject.SetActive(true);
                dotList.Add(dot);
            }
            for (var i = 0; i < dotList.Count; i++)
                dotList[i].sceneObject.SetActive(i < n);
        }
        dotCount = n;
        activeIndex = -1;
    }

    private void UpdateActiveDot(int page)
    {
        if (page == activeIndex || dotList.Count == 0)
            return;
        for (var i = 0; i < dotList.Count; i++)
            dotList[i].sprite = i == page ? m_ActiveTexture : m_NormalTexture;
        activeIndex = page;
    }
}
