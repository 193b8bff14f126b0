using System.Numerics;
using SipShake.Content.Catalogue;
using SipShake.Content.Drinks;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Scenes;

/// <summary>
/// The play field of the game scene: the camera that fits the field to the screen, the border walls, the
/// drink controller with its catalogue and spawn points, and the removal area under the screen.
/// </summary>
public static class PlayFieldBuilder
{
    /// <summary>Width of the play field in world units: the cup art is drawn for a field this wide.</summary>
    public const float FieldWidth = 5.5f;

    /// <summary>Height above the cup's base where pieces appear.</summary>
    public const float SpawnHeight = 3.3f;

    /// <summary>
    /// Width of the removal area under the screen: a piece flung at the solver's top speed (2 units a step) lands
    /// within about a thousand units of the cup.
    /// </summary>
    public const float RemovalWidth = 4000f;

    public static (GameObject Camera, GameController Controller) Build(World world)
    {
        var cameraObject = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Art.Palette.Cream;
        // The cup stands a little below the middle of the screen, leaving room for the panels' top bar.
        cameraObject.Transform.Position = new Vector3(0, 0.9f, -10);
        var viewport = cameraObject.AddComponent<ViewportHandler>();
        viewport.sceneWidth = FieldWidth;

        // Walls at the sides of the screen keep pieces in view, but there is no floor: a piece that spills over
        // the rim falls out of the bottom of the screen to the removal area instead of piling up for ever. The
        // walls are slippery, so spilled pieces slide down them rather than wedging between them and the cup,
        // and they do not stop pieces the drink flings out at full speed: those fly off the screen and fall.
        var borders = new GameObject(world, "Borders");
        var walls = borders.AddComponent<CaneraEffect>();
        walls.isLeft = walls.isRight = true;
        walls.colLeft = Wall(borders, "Left");
        walls.colRight = Wall(borders, "Right");

        var controllerObject = new GameObject(world, "GameController");
        var controller = controllerObject.AddComponent<GameController>();
        var points = new Transform[8];
        for (int i = 0; i < points.Length; i++)
        {
            // Spread over the cup's mouth, each turned a little so pieces tumble in at different angles.
            var p = controllerObject.CreateChild("point" + i);
            float x = -0.9f + 1.8f * i / (points.Length - 1);
            p.Transform.Position = new Vector3(x, SpawnHeight + 0.25f * (i % 3), 0);
            p.Transform.Angle = (i % 2 == 0 ? 1 : -1) * 12f * (i % 4);
            points[i] = p.Transform;
        }
        controller.points = points;
        DrinkTemplates.Fill(controller.dataLevel.data);
        CatalogueContent.FillStrawsAndStickers(controller.dataLevel.data);
        CatalogueContent.FillToppings(controller.dataTopping.data);
        controller.effectCaCao = CatalogueContent.PowderCocoa;
        controller.effectMatcha = CatalogueContent.PowderMatcha;

        // Pieces that fall past the cup leave the field here, however far to the side a drink flung them.
        var removal = new GameObject(world, "RemovalArea");
        removal.Transform.Position = new Vector3(0, -7.5f, 0);
        var area = removal.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(RemovalWidth, 2);
        area.IsTrigger = true;
        removal.AddComponent<Destroy_Obs>();
        return (cameraObject, controller);
    }

    private static EdgeCollider2D Wall(GameObject borders, string name)
    {
        var wall = borders.CreateChild(name).AddComponent<EdgeCollider2D>();
        wall.Friction = 0f;
        wall.StopsFastBodies = false;
        return wall;
    }
}
