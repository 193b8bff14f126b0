using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Menus;

/// <summary>
/// Shows one page of a list at a time, with arrows to the neighbouring pages and a dot per page. A list keeps
/// its page while it is closed and opened again.
/// </summary>
public sealed class ItemPager : Component
{
    public GameObject?[] pages = [];

    /// <summary>The heading of each page; the list's title shows the current one.</summary>
    public string[] titles = [];

    public Text? title;
    public GameObject? previous;
    public GameObject? next;
    public Image?[] dots = [];
    public Sprite? dotOn;
    public Sprite? dotOff;

    public int Page { get; private set; }

    public int PageCount => pages.Length;

    protected override void OnEnable() => ShowPage(Page);

    public void Next() => ShowPage(Page + 1);

    public void Previous() => ShowPage(Page - 1);

    /// <summary>Shows page <paramref name="index"/>, held within the pages there are.</summary>
    public void ShowPage(int index)
    {
        Page = Math.Clamp(index, 0, Math.Max(0, pages.Length - 1));
        for (int i = 0; i < pages.Length; i++)
        {
            if (pages[i].Exists())
                pages[i]!.SetActive(i == Page);
        }
        if (previous.Exists())
            previous!.SetActive(Page > 0);
        if (next.Exists())
            next!.SetActive(Page < pages.Length - 1);
        for (int i = 0; i < dots.Length; i++)
        {
            if (dots[i] is { } dot)
                dot.Sprite = i == Page ? dotOn : dotOff;
        }
        if (title != null && Page < titles.Length)
            title.Value = titles[Page];
    }
}
