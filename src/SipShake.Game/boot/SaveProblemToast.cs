using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Scenes;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.Storage;
using SipShake.Engine.UI;
using SipShake.Services.Notifications;

namespace SipShake.Boot;

/// <summary>
/// Tells the player, once, that progress is not being saved and why: a card like the notification toasts
/// slides down from the top, stays a few seconds and slides back up. It waits while a notification is on
/// screen, and speaks again only after the saves have come right and then fail anew. A save file found removed
/// and made again is told the same way, once each time.
/// </summary>
public sealed class SaveProblemToast : Component
{
    public const float ShownSeconds = 6f;

    private const float CardWidth = 980, CardHeight = 260;

    private readonly SaveProblemToastArt art = new();
    private NotificationToaster? notifications;
    private RectTransform? card;
    private bool told;
    private int recreationsTold;
    private float age;

    /// <summary>The problem on screen now, if any (null too while a remade save file is told).</summary>
    public SaveProblem? Showing { get; private set; }

    /// <summary>Puts the toast layer into the game, above the notification toasts; it stays across scene loads.</summary>
    public static SaveProblemToast Create(World world)
    {
        var canvas = UiKit.Canvas(world, "SaveProblemCanvas", NotificationToaster.SortingOrder + 1);
        DontDestroyOnLoad(canvas);
        return canvas.AddComponent<SaveProblemToast>();
    }

    /// <summary>What the card says about a problem: a sentence on the cause and one on what to do.</summary>
    public static (string Cause, string Remedy) Words(SaveProblem problem) => problem.Kind switch
    {
        SaveProblemKind.ReadOnly => ("The save file is read-only.", "Allow writing to it to save again."),
        SaveProblemKind.DiskFull => ("The disk is full.", "Free some space to save again."),
        SaveProblemKind.InUse => ("Another program holds the save file.", "Close that program to save again."),
        _ => ("The save file cannot be written.", "See game.log for the reason."),
    };

    protected override void Update()
    {
        if (card is null)
        {
            var store = Runtime.Preferences;
            var problem = store.Problem;
            if (problem is null)
                told = false;
            bool problemUntold = problem != null && !told, recreationUntold = store.Recreated > recreationsTold;
            if ((!problemUntold && !recreationUntold) || !NotificationsQuiet())
                return;
            if (problemUntold)
            {
                told = true;
                Showing = problem;
                var (cause, remedy) = Words(problem!);
                Show("Progress can't be saved", cause, remedy);
            }
            else
            {
                recreationsTold = store.Recreated;
                Show("Save file made again", "The save file was removed.", "Your progress was saved in a new one.");
            }
            return;
        }
        age += Time.UnscaledDeltaTime;
        if (age >= ShownSeconds)
        {
            Destroy(card.GameObject);
            card = null;
            Showing = null;
            return;
        }
        card.AnchoredPosition = new Vector2(0, NotificationToaster.Placement(age, ShownSeconds));
    }

    private bool NotificationsQuiet() =>
        (notifications ??= FindFirstObjectOfType<NotificationToaster>())?.Showing is null;

    private void Show(string title, string cause, string remedy)
    {
        age = 0;
        var root = UiKit.Rect(GameObject, "SaveProblemToast", new Vector2(0.5f, 1f),
            new Vector2(0, NotificationToaster.Placement(0, ShownSeconds)), new Vector2(CardWidth, CardHeight));
        card = root.GetComponent<RectTransform>();
        UiKit.FullScreenImage(root, "Card", art.Card).RaycastTarget = false;
        UiKit.Image(root, "Badge", art.Badge, new Vector2(0f, 0.5f), new Vector2(110, 8), new Vector2(120, 120))
            .RaycastTarget = false;
        UiKit.Label(root, "Title", title, new Vector2(0f, 1f), new Vector2(550, -80), new Vector2(740, 56),
            46, Palette.Cocoa, FontWeight.Bold, TextAlign.MiddleLeft);
        UiKit.Label(root, "Cause", cause, new Vector2(0f, 1f), new Vector2(550, -142), new Vector2(740, 44),
            34, Palette.Shadow, FontWeight.Medium, TextAlign.MiddleLeft);
        UiKit.Label(root, "Remedy", remedy, new Vector2(0f, 1f), new Vector2(550, -190), new Vector2(740, 44),
            34, Palette.Raspberry, FontWeight.Medium, TextAlign.MiddleLeft);
    }
}
