using SipShake.Engine.Core;
using SipShake.Engine.UI;

namespace SipShake.Content.Scenes;

/// <summary>Shows a progress bar's fill as a percentage under it.</summary>
public sealed class FillPercentLabel : Component
{
    public Image? fill;
    public Text? label;
    public string prefix = "Loading… ";

    protected override void LateUpdate()
    {
        if (fill is null || label is null)
            return;
        label.Value = prefix + (int)MathF.Floor(fill.FillAmount * 100f) + "%";
    }
}
