using SipShake.Engine.Animation;

namespace SipShake.Engine.Rendering;

/// <summary>
/// Hears of pictures before they are shown, so a host can draw them ahead of their first use: the game tells the
/// one its host gave it (<see cref="RuntimeOptions.Pictures"/>), on whatever thread made them.
/// </summary>
public interface IPictureListener
{
    /// <summary>A sprite was made: a scene makes its pictures long before it shows them.</summary>
    void Made(Sprite sprite);

    /// <summary>An animator was given these clips: once it plays, their pictures follow each other within frames.</summary>
    void Animating(AnimatorController controller);
}
