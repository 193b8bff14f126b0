using SipShake.Drink;
using SipShake.State;

namespace SipShake.Diy;

/// <summary>
/// Bubble-tea presses on the DIY cup. Cream, cocoa and matcha are not pieces: a cup takes two counted cream
/// presses and two counted presses of one powder in a row, each added to the base's own count, and a counted
/// press of one powder wipes the other powder from the cup and from the record of the base being built (no
/// other base's saved drink).
/// </summary>
public sealed class TouchStepBoba : DiyTapHandler<PanelDIY_Step>
{
    protected override DiyKind Kind => DiyKind.BubbleTea;

    protected override bool ChangesLook(GameController game, string flag)
    {
        switch (flag)
        {
            case "b_cacao":
                if (game.isCacao <= 1)
                {
                    GameData.Number_MatCha = 0;
                    panelStep?.ClearOnCurrent(CompositionRecord.MatchaOf);
                    game.isMatcha = 0;
                    game.isCacao += 1;
                    panelStep?.RaiseOnCurrent(CompositionRecord.CocoaOf);
                }
                game.SpawnEffect_CaCao();
                return true;
            case "b_botxanh":
                if (game.isMatcha <= 1)
                {
                    GameData.Number_CaoCao = 0;
                    panelStep?.ClearOnCurrent(CompositionRecord.CocoaOf);
                    game.isCacao = 0;
                    game.isMatcha += 1;
                    panelStep?.RaiseOnCurrent(CompositionRecord.MatchaOf);
                }
                game.SpawnEffect_Matcha();
                return true;
            case "b_cream":
                if (game.isCream >= 2)
                    return true;
                game.isCream += 1;
                panelStep?.RaiseOnCurrent(CompositionRecord.CreamOf);
                return true;
            default:
                return false;
        }
    }
}
