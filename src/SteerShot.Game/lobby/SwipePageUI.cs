using System.Numerics;
using SteerShot.Engine;

/// <summary>Stand-in for the page swiper until its own lands: lays the pages side by side, one holder width apart.</summary>
public class SwipePageUI : Component
{
    public void CalculatePagePosition()
    {
        if (Transform is not RectTransform holder) return;
        var width = holder.Rect.Width;
        for (var i = 0; i < holder.ChildCount; i++)
            holder.GetChild(i).LocalPosition = new Vector3(width * i, 0, 0);
    }
}
