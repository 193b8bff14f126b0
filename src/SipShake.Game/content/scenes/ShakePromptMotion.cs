using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Content.Scenes;

/// <summary>
/// Brings the shake prompt to life: the phone rattles in quick bursts (showing one of its swing pictures at a
/// time and jiggling sideways) with the motion marks flashing beside it, then rests and bobs a moment; the title
/// pops with every burst. It starts over each time the prompt is shown. Every swing picture is a picture of the
/// scene of its own, so all of them are ready before the first burst.
/// </summary>
public sealed class ShakePromptMotion : Component
{
    /// <summary>The phone, which moves; its pictures are its children.</summary>
    public RectTransform? phone;

    /// <summary>The phone's pictures from leaning left to leaning right; one is shown at a time.</summary>
    public GameObject[] swing = [];

    public Image? marksLeft, marksRight;

    public RectTransform? title;

    public float burstSeconds = 0.75f, restSeconds = 0.65f, rattlesPerSecond = 5f;

    private Vector2 phoneRest;
    private float time;
    private int shown = -1;

    protected override void Awake() => phoneRest = phone?.AnchoredPosition ?? Vector2.Zero;

    protected override void OnEnable()
    {
        time = 0f;
        Pose(0f);
    }

    protected override void LateUpdate()
    {
        time = (time + Time.DeltaTime) % (burstSeconds + restSeconds);
        Pose(time);
    }

    private void Pose(float t)
    {
        // How hard the phone is being shaken: swells and dies away over a burst, nothing while it rests.
        float strength = t < burstSeconds ? MathF.Sin(MathF.PI * t / burstSeconds) : 0f;
        float lean = MathF.Sin(2f * MathF.PI * rattlesPerSecond * t) * strength;
        if (swing.Length > 0)
            Show((int)MathF.Round((lean + 1f) / 2f * (swing.Length - 1)));
        if (phone != null)
        {
            float bob = t >= burstSeconds ? MathF.Sin(MathF.PI * (t - burstSeconds) / restSeconds) * 10f : 0f;
            phone.AnchoredPosition = phoneRest + new Vector2(lean * 16f, bob);
        }
        // Each side's marks show while the phone swings toward them.
        SetAlpha(marksLeft, strength * MathF.Max(0f, -lean * 1.6f + 0.25f));
        SetAlpha(marksRight, strength * MathF.Max(0f, lean * 1.6f + 0.25f));
        if (title != null)
        {
            float s = 1f + 0.07f * strength;
            title.Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }

    private void Show(int picture)
    {
        if (picture == shown)
            return;
        for (int i = 0; i < swing.Length; i++)
            swing[i].SetActive(i == picture);
        shown = picture;
    }

    private static void SetAlpha(Image? image, float alpha)
    {
        if (image != null)
            image.Color = Rgba.White.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }
}
