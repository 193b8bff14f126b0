using SipShake.Drink;
using SipShake.Engine.Core;

namespace SipShake.Diy;

/// <summary>
/// A press on the DIY cup in the topping step: counts the press, may open the topping progress pause, then drops
/// the first chosen topping of the kind through the drink controller, records it on the making panel and counts
/// it towards the pieces that end the step. Straws and stickers do nothing here. The four kinds differ only in
/// their tables; bubble tea also has presses that change the cup's look instead of dropping pieces.
/// </summary>
public abstract class DiyTapHandler<TPanel> : Component where TPanel : DiyMakingPanel
{
    /// <summary>The making panel of this handler's kind.</summary>
    public TPanel? panelStep;

    protected abstract DiyKind Kind { get; }

    public void Down()
    {
        var game = GameController.Instance;
        if (game is null)
            return;
        game.ValueTopping += 1;
        game.CheckPopupMakeTopping();
        foreach (var (flag, spawn) in CupTaps.ToppingsOf(Kind.Id))
        {
            if (!game.GetFlag(flag))
                continue;
            if (!ChangesLook(game, flag))
                Drop(game, flag, spawn);
            return;
        }
    }

    /// <summary>Handles a press that changes the cup's look instead of dropping a piece; false for every other flag.</summary>
    protected virtual bool ChangesLook(GameController game, string flag) => false;

    private void Drop(GameController game, string flag, Action<GameController> spawn)
    {
        spawn(game);
        if (panelStep.IsMissing())
            return;
        var panel = panelStep!;
        var topping = panel.ToppingOf(flag);
        if (Kind.CountsBeforeRecording)
        {
            panel.Number_Topping();
            topping?.Save(panel);
        }
        else
        {
            topping?.Save(panel);
            panel.Number_Topping();
        }
    }
}
