using SipShake.Engine.Rendering;

namespace SipShake.Tests.Window;

public class ShakePromptWindowTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheShakePromptIsDrawnOverTheWonDrinksScreenInEveryKind(int kind)
    {
        // The same moment twice: the shake screen as the player gets it, and with the prompt's pictures hidden.
        var prompt = DrinkWindowTests.Shoot($"shake-{kind}");
        var bare = DrinkWindowTests.Shoot($"won-{kind}");
        Assert.Equal((prompt.Width, prompt.Height), (bare.Width, bare.Height));

        // Where the cup stood, the middle of the play screen, the prompt must cover most of what was there and
        // bring its own colours (its card, the phone and the drink on it, its words).
        int w = prompt.Width, h = prompt.Height, changed = 0, seen = 0;
        var colours = new HashSet<Rgba>();
        for (int y = h * 30 / 100; y < h * 75 / 100; y += 3)
        {
            for (int x = w * 20 / 100; x < w * 80 / 100; x += 3)
            {
                seen++;
                Rgba a = prompt[x, y], b = bare[x, y];
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 30)
                    changed++;
                colours.Add(a);
            }
        }
        Assert.True(changed > seen * 6 / 10, $"only {changed} of {seen} pixels of the prompt's area differ from the screen behind it");
        Assert.True(colours.Count > 250, $"only {colours.Count} colours in the prompt's area");
    }
}
