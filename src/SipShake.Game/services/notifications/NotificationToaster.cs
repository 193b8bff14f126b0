using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Scenes;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Services.Notifications;

/// <summary>
/// Shows the stand-in package's due notifications one at a time: a card slides down from the top, stays a
/// few seconds and slides back up. It runs on real frame time, so a paused game still gets its reminders.
/// </summary>
public sealed class NotificationToaster : Component
{
    public const int SortingOrder = 2000;
    public const float SlideSeconds = 0.35f;
    public const float ShownSeconds = 4f;

    private const float CardWidth = 980, CardHeight = 260;
    private const float ShownY = -(CardHeight / 2 + 40), HiddenY = CardHeight / 2 + 20;
    private const int LineLength = 38;

    private readonly NotificationToastArt art = new();
    private StandInNotificationPackage package = null!;
    private RectTransform? card;
    private float age;

    /// <summary>The notification on screen now, if any.</summary>
    public ScheduledNotification? Showing { get; private set; }

    /// <summary>Puts the toast layer into the game; it stays across scene loads.</summary>
    public static NotificationToaster Create(World world, StandInNotificationPackage package)
    {
        var canvas = UiKit.Canvas(world, "NotificationCanvas", SortingOrder);
        DontDestroyOnLoad(canvas);
        var toaster = canvas.AddComponent<NotificationToaster>();
        toaster.package = package;
        return toaster;
    }

    protected override void Update()
    {
        if (Showing is null)
        {
            if (package.TakeDue() is { } due)
                Show(due);
            return;
        }
        age += Time.UnscaledDeltaTime;
        if (age >= ShownSeconds)
        {
            Hide();
            return;
        }
        card!.AnchoredPosition = new Vector2(0, Placement(age));
    }

    private static float Placement(float t) => Placement(t, ShownSeconds);

    /// <summary>Where a toast card of this size sits <paramref name="t"/> seconds into a showing of <paramref name="shownSeconds"/>.</summary>
    internal static float Placement(float t, float shownSeconds)
    {
        float inT = Math.Clamp(t / SlideSeconds, 0f, 1f);
        float outT = Math.Clamp((shownSeconds - t) / SlideSeconds, 0f, 1f);
        float shown = EaseOut(Math.Min(inT, outT));
        return HiddenY + (ShownY - HiddenY) * shown;
    }

    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t) * (1f - t);

    private void Show(ScheduledNotification notification)
    {
        Showing = notification;
        age = 0;
        Log.Detail($"Notifications: showing {notification.Id} \"{notification.Title}\".");
        var root = UiKit.Rect(GameObject, "NotificationToast", new Vector2(0.5f, 1f), new Vector2(0, HiddenY),
            new Vector2(CardWidth, CardHeight));
        card = root.GetComponent<RectTransform>();
        UiKit.FullScreenImage(root, "Card", art.Card).RaycastTarget = false;
        UiKit.Image(root, "Bell", art.Badge, new Vector2(0f, 0.5f), new Vector2(110, 8), new Vector2(120, 120))
            .RaycastTarget = false;
        UiKit.Label(root, "Tag", "TEST NOTIFICATION", new Vector2(1f, 1f), new Vector2(-205, -50), new Vector2(300, 36),
            24, Palette.Raspberry.WithAlpha(0.8f), FontWeight.Bold, TextAlign.MiddleRight);
        UiKit.Label(root, "Title", notification.Title, new Vector2(0f, 1f), new Vector2(550, -96), new Vector2(740, 56),
            46, Palette.Cocoa, FontWeight.Bold, TextAlign.MiddleLeft);
        UiKit.Label(root, "Message", Wrap(notification.Message), new Vector2(0f, 1f), new Vector2(550, -172), new Vector2(740, 90),
            34, Palette.Shadow, FontWeight.Medium, TextAlign.UpperLeft);
    }

    private void Hide()
    {
        if (card != null)
            Destroy(card.GameObject);
        card = null;
        Showing = null;
    }

    /// <summary>Breaks a message over at most two lines at word boundaries; the toast has no room for a third.</summary>
    internal static string Wrap(string message)
    {
        if (message.Length <= LineLength)
            return message;
        int split = message.LastIndexOf(' ', LineLength);
        if (split <= 0)
            return message;
        string rest = message[(split + 1)..];
        if (rest.Length > LineLength)
            rest = rest[..(LineLength - 1)].TrimEnd() + "…";
        return message[..split] + "\n" + rest;
    }
}
