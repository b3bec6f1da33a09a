using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>An older row of dots that watches a page carousel by itself, making and destroying dots to match.</summary>
public class Pager : Behaviour
{
    public Sprite m_NormalTexture;
    public Sprite m_ActiveTexture;
    public Image m_DotTemplate;
    public List<Image> dotList = [];
    public int dotCount;
    public int activeIndex = -1;
    public CarouselRect m_CarouselRect;

    // A pager without a template makes no dots (its updates do nothing either).
    protected override void Start()
    {
        if (m_DotTemplate)
            m_DotTemplate.sceneObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (!m_CarouselRect)
            return;
        UpdateDots();
        UpdateActiveDot();
    }

    private void UpdateDots()
    {
        if (!m_DotTemplate || dotCount == m_CarouselRect.GetPageCount())
            return;
        var pages = m_CarouselRect.GetPageCount();
        while (dotList.Count < pages)
        {
            var dot = Instantiate(m_DotTemplate, transform, worldPositionStays: true);
            dot.sceneObject.SetActive(true);
            dotList.Add(dot);
        }
        while (dotList.Count > pages)
        {
            var last = dotList[^1];
            dotList.RemoveAt(dotList.Count - 1);
            // A dot may have gone with the view around it; there is nothing left to destroy then.
            if (last)
                Destroy(last.sceneObject);
        }
        dotCount = pages;
    }

    private void UpdateActiveDot()
    {
        var current = m_CarouselRect.GetCurrentPageIndex();
        if (current == activeIndex)
            return;
        // A dot that went with the view around it has nothing left to paint.
        for (var i = 0; i < dotList.Count; i++)
            if (dotList[i])
                dotList[i].sprite = i == current ? m_ActiveTexture : m_NormalTexture;
        activeIndex = current;
    }
}
