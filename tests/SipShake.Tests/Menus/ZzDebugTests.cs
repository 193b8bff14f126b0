/*
 * Reports the screen rectangle of Btn_BobaO and the object path of whatever lies topmost at its
 * centre, both in the failure message.
 */
using SipShake.Engine.UI;
namespace SipShake.Tests.Menus;
public class ZzDebugTests
{
    [Fact]
    public void Debug()
    {
        using var scene = new HomeScene();
        var c = scene.Button("Btn_BobaO").GetComponent<RectTransform>()!.ScreenRect;
        var top = scene.Runtime.Events.RaycastTop(c.Center)!;
        var path = ""; for (var t = top.Transform; t != null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        Assert.Fail(c + " " + path);
    }
}
