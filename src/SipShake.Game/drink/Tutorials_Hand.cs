using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Drink;

/// <summary>
/// The first-time topping hint: a pointing hand, then a second one, shown once per installation when an
/// animation of the play screen ends.
/// </summary>
public sealed class Tutorials_Hand : Component
{
    public GameObject? handTutorial;
    public GameObject? handTutorial2;

    /// <summary>Called by an animation event.</summary>
    public void EndAnim()
    {
        if (GameData.Hand_TutorialTopping != 0)
            return;
        Show(handTutorial, true);
        // Stored before the hands run, so the hint counts as seen even if the delayed steps never come.
        GameData.Hand_TutorialTopping = 1;
        Invoke("WaitHand", 1.2f);
    }

    public void WaitHand()
    {
        Show(handTutorial2, true);
        Show(handTutorial, false);
        Invoke("WaitHand2", 1.5f);
    }

    public void WaitHand2() => Show(handTutorial2, false);

    private static void Show(GameObject? hand, bool shown)
    {
        if (hand.Exists())
            hand!.SetActive(shown);
    }
}
