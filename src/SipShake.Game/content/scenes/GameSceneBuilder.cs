using SipShake.Boot;
using SipShake.Engine.Core;
using SipShake.Services;
using SipShake.Services.Ads;

namespace SipShake.Content.Scenes;

/// <summary>
/// The game scene "GameUpdate": the play field with the drink controller, the sound, and the canvas with every
/// screen registered in the panel registry.
/// </summary>
public static class GameSceneBuilder
{
    public static void Build(World world, GameContext context)
    {
        AudioSceneObjects.Build(world, context);
        var (camera, controller) = PlayFieldBuilder.Build(world);
        // The topping pause opens only when this unit has an interstitial waiting.
        controller.InterstitialAdUnitId = context.Settings.Section<AdsSettings>("ads").InterstitialAdUnitId;
        var canvas = UiKit.Canvas(world, "Canvas");
        UiKit.FitToScreen(canvas, camera);
        var registry = GamePanelsBuilder.Build(world, canvas, camera);
        Menus.DecorationPanelsBuilder.Build(registry, canvas, context);
        Menus.BackgroundsBuilder.Build(registry, canvas, context);
        Diy.DiyListsBuilder.Build(registry, canvas, context);
        Diy.DiyMakingPanelsBuilder.Build(registry, canvas, context);
        Diy.DiyShakeResultBuilder.Build(registry, canvas, context);
        // The overlays go last so they draw over every screen and take presses first.
        Menus.HomeMenuBuilder.Build(registry, canvas, context);
    }
}
