using SipShake.Boot;
using SipShake.Content.Art;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Services;

namespace SipShake.Content.Scenes;

/// <summary>
/// The game scene. It has the main camera and its canvas so far; the play field, panels and menus join it as
/// they are built.
/// </summary>
public static class GameSceneBuilder
{
    public static void Build(World world, GameContext context)
    {
        var camera = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = Palette.Cream;
        AudioSceneObjects.Build(world, context);
        var canvas = UiKit.Canvas(world, "Canvas");
        UiKit.FitToScreen(canvas, camera);
    }
}
