using SipShake.Boot;
using SipShake.Engine.Core;

namespace SipShake.Services;

/// <summary>Builds the loading scene's notification planner with the plan from the settings.</summary>
public static class NotificationControllerBuilder
{
    public const string SectionName = "notifications";

    public static GameObject Build(World world, GameContext context) =>
        Build(world, context.Settings.Section<NotificationData>(SectionName));

    /// <summary>The planner wakes (and plans) once its table is set, never before.</summary>
    public static GameObject Build(World world, NotificationData table) =>
        world.Construct(() =>
        {
            var go = new GameObject(world, "NotificationController");
            go.AddComponent<NotificationController>().notificationData = table;
            return go;
        });
}
