/*
 * Checks the layout of paged item lists: arrows and dots must lie on their sheet and keep apart.
 * For a drink kind the test first goes through the two DIY topping pages, then through three lists
 * of the decoration panel, and passes each with its sheet to AssertClear. That method picks arrows
 * and dots by object name and compares their screen rectangles, so renaming those objects affects
 * the test.
 */
using SipShake.Engine.Core;
using SipShake.Engine.UI;
using SipShake.Tests.Diy;

namespace SipShake.Tests.Menus;

/// <summary>The item lists' page arrows and dots, on the decoration panels and the DIY making panels.</summary>
public class ItemSheetTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void NoPageArrowCoversAPageDot(int kind)
    {
        // The block disposes the DIY scene before the decoration scene below is created.
        using (var making = new MakingScene(kind))
        {
            var panel = making.Panel;
            panel.ListTopping!.SetActive(true);
            foreach (var page in new[] { panel.List1!, panel.List2! })
            {
                // Shows one page and hides the other, so each is measured while it is the visible
                // one.
                panel.List1!.SetActive(page == panel.List1);
                panel.List2!.SetActive(page == panel.List2);
                AssertClear(page, page.Transform.Parent!.GameObject, $"DIY kind {kind}, {page.Name}");
            }
        }
        using var decoration = new DecorationScene(kind);
        foreach (var list in new[] { decoration.Panel.ListTopping!, decoration.Panel.ListOnghut!, decoration.Panel.ListCup! })
        {
            list.SetActive(true);
            AssertClear(list, list.Transform.Find("Sheet")!.GameObject, $"decoration kind {kind}, {list.Name}");
        }
    }

    // Every dot stands clear of every arrow, with a little room between them, and both lie on the list's sheet.
    private static void AssertClear(GameObject root, GameObject sheet, string where)
    {
        var rects = root.GetComponentsInChildren<RectTransform>(includeInactive: true);
        var area = sheet.GetComponent<RectTransform>()!.ScreenRect;
        var dots = rects.Where(r => r.GameObject.Name.StartsWith("Dot", StringComparison.Ordinal)).Select(r => r.ScreenRect).ToList();
        var arrows = rects.Where(r => r.GameObject.Name is "btnList" or "Previous" or "Next").Select(r => r.ScreenRect).ToList();
        // Without these two checks, a renamed dot or arrow would leave an empty list and the loops
        // would pass without comparing anything.
        Assert.NotEmpty(dots);
        Assert.NotEmpty(arrows);
        foreach (var arrow in arrows)
        {
            Assert.True(Inside(arrow, area), $"{where}: an arrow leaves the sheet");
            foreach (var dot in dots)
                Assert.False(Overlap(arrow, dot, Room), $"{where}: an arrow at {arrow} sits on the dot at {dot}");
        }
        Assert.All(dots, dot => Assert.True(Inside(dot, area), $"{where}: a dot leaves the sheet"));
    }

    // Screen pixels that must stay free between an arrow and a dot.
    private const float Room = 4f;

    /// <summary>
    /// Widens a by room on every side and uses strict comparisons, so a gap of exactly room passes.
    /// With a from 0 to 20 and room 4, a b starting at 22 overlaps on that axis, one starting at 24
    /// does not.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b, float room) =>
        a.X - room < b.X + b.Width && b.X < a.X + a.Width + room && a.Y - room < b.Y + b.Height && b.Y < a.Y + a.Height + room;

    /// <summary>
    /// Touching the edge of the area still counts as inside.
    /// </summary>
    private static bool Inside(ScreenRect r, ScreenRect area) =>
        r.X >= area.X && r.Y >= area.Y && r.X + r.Width <= area.X + area.Width && r.Y + r.Height <= area.Y + area.Height;
}
