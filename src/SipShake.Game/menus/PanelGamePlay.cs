using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Menus;

/// <summary>The bubble-tea decoration panel; the pearl drink brings its own extra along.</summary>
public sealed class PanelGamePlay : DecorationPanel
{
    /// <summary>The pearl drink's extra, shown only while <c>boba_ChanTrau</c> is the selected recipe.</summary>
    public GameObject? grimces;

    public override int Kind => 1;

    public void OnTrigger() => ToggleParts();

    protected override void OnShownForKind() =>
        Show(grimces, UtilGame.GetDataInt(nameof(EnumManager.boba_ChanTrau)) == 1);
}

public sealed class PanelGamePlay_Coffee : DecorationPanel
{
    public override int Kind => 2;

    public void OnTrigger() => ToggleParts();
}

public sealed class PanelGamePlay_Mocktail : DecorationPanel
{
    public override int Kind => 3;

    public void OnTrigger() => ToggleParts();
}

/// <summary>The smoothie panel has only the per-part toggle.</summary>
public sealed class PanelGamePlay_Smoothie : DecorationPanel
{
    public override int Kind => 4;
}
