using System.Numerics;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.State;

namespace SipShake.Tests.Menus;

/// <summary>Where the play screen puts the cup beside its controls, as the player sees them.</summary>
public class PlayScreenLayoutTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void NoCupAtRestReachesUnderTheTabColumn(int kind)
    {
        using var scene = new DecorationScene(kind);
        var c = scene.Registry.Controls(kind);
        var tabs = new[] { c.BtnTopPing, c.BtnBg, c.BtnOnghut, c.BtnOnUI }
            .SelectMany(t => t!.GetComponentsInChildren<RectTransform>()).Select(r => r.ScreenRect).ToList();
        float column = tabs.Min(r => r.X);
        var carousel = CarouselKind.All[kind - 1];
        foreach (var recipe in carousel.Order)
        {
            foreach (var member in carousel.Members)
                UtilGame.SetDataInt(member.ToString(), member == recipe ? 1 : 0);
            carousel.StartDrink(scene.Controller);
            scene.Host.Step(240); // poured, and come to rest
            var cup = scene.Controller.listLevelObject.Single().Transform.Find("Cup")!;
            // The glass's own pictures, back and front, by their drawn pixels: the handle, the rim and the walls.
            float right = new[] { "Back", "Front" }.Max(name => RightmostDrawn(cup.Find("Art")!.Find(name)!.GameObject.GetComponent<SpriteRenderer>()!));
            Assert.True(right < column, $"{recipe}: the cup's picture reaches x = {right:F0}, the tabs begin at {column:F0}");
            scene.Controller.RemoveGamePlay();
            scene.Host.Step();
        }
    }

    // The screen x of the rightmost drawn column of a renderer's picture, as it stands at the cup's rest.
    private static float RightmostDrawn(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite!;
        var pixels = sprite.Pixels;
        int last = -1;
        for (int x = pixels.Width - 1; x >= 0 && last < 0; x--)
        {
            for (int y = 0; y < pixels.Height; y++)
            {
                if (pixels[x, y].A > 24)
                {
                    last = x;
                    break;
                }
            }
        }
        float local = (last + 1 - sprite.Pivot.X * sprite.Width) / sprite.PixelsPerUnit;
        var world = renderer.Transform.TransformPoint(new Vector3(local, 0, 0));
        return Camera.Main!.WorldToScreenPoint(world).X;
    }
}
