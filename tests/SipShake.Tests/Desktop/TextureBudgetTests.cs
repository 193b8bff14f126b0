/*
 * Checks which keys TextureBudget.ToFree returns for a list of held textures, given the current
 * frame, a budget in bytes and how many frames after its last draw a texture still counts as in
 * use.
 */
using SipShake.Desktop;

namespace SipShake.Tests.Desktop;

/// <summary>Under the software renderer textures are the game's memory: they must level off without blanking what is shown.</summary>
public class TextureBudgetTests
{
    private const int Now = 10_000, InUse = 300;
    private const long Mb = 1 << 20;

    private static TextureBudget.Held<string> Held(string key, long mb, int lastFrame, bool alive = true) => new(key, mb * Mb, lastFrame, alive);

    [Fact]
    public void TexturesOfPicturesNoSpriteCanAskForGoEvenUnderBudget()
    {
        var free = TextureBudget.ToFree([Held("gone", 4, Now, alive: false), Held("kept", 4, 0)], Now, 100 * Mb, InUse);

        Assert.Equal(["gone"], free);
    }

    [Fact]
    public void OverBudgetTheLongestUnusedGoFirstUntilTheRestFit()
    {
        // The four make 160 MB against 100: dropping "oldest" leaves 120, dropping "old" leaves
        // 80, so "recent" stays although it is idle too.
        var free = TextureBudget.ToFree(
            [Held("recent", 40, Now - 1000), Held("oldest", 40, 100), Held("old", 40, 2000), Held("shown", 40, Now)],
            Now, 100 * Mb, InUse);

        Assert.Equal(["oldest", "old"], free);
    }

    [Fact]
    public void WhatWasDrawnLatelyStaysWhateverTheBudget()
    {
        // Last drawn exactly 300 frames ago still counts as in use, 301 does not.
        var free = TextureBudget.ToFree([Held("a", 80, Now - 10), Held("b", 80, Now - InUse), Held("c", 80, Now - InUse - 1)], Now, 10 * Mb, InUse);

        Assert.Equal(["c"], free);
    }
}
