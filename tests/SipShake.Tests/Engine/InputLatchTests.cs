using System.Numerics;
using SipShake.Engine.Input;

namespace SipShake.Tests.Engine;

public class InputLatchTests
{
    private const int Button = 0, Other = 1;

    /// <summary>
    /// Events are written per gap between frames, "d" a press and "u" a release, gaps split by "|"; the frames
    /// are what each frame then sees: "D" went down, "U" went up, "h" held on, "." up and unchanged.
    /// </summary>
    [Theory]
    [InlineData("du|||", "DU..")] // a quick click: one frame held, the next released
    [InlineData("d|u||", "DU..")] // a slow click is unchanged
    [InlineData("dudu||||", "DUDU.")] // a double click between two frames keeps both clicks
    [InlineData("d|ud|||", "DUDh")] // let go and pressed again before the next frame
    [InlineData("dddd|u||", "DU.")] // key repeats are no new presses
    [InlineData("d|d|d|u|", "DhhU")]
    [InlineData("u|||", "...")] // a release of what was never pressed
    public void EveryPressAndReleaseReachesAFrameOfItsOwnInOrder(string events, string expected)
    {
        var latch = new InputLatch();
        var gaps = events.Split('|');
        var seen = "";
        for (int frame = 0; frame < expected.Length; frame++)
        {
            if (frame < gaps.Length)
            {
                foreach (char e in gaps[frame])
                    latch.Record(Button, e == 'd');
            }
            latch.Advance();
            seen += latch.WentDown(Button) ? 'D' : latch.WentUp(Button) ? 'U' : latch.IsDown(Button) ? 'h' : '.';
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void EachControlKeepsItsOwnQueueAndThePlaceOfItsChange()
    {
        var latch = new InputLatch();
        latch.Record(Button, true, new Vector2(10, 20));
        latch.Record(Button, false, new Vector2(30, 40));
        latch.Record(Other, true);

        latch.Advance();
        Assert.True(latch.WentDown(Button) && latch.WentDown(Other) && latch.AnyWentDown);
        Assert.Equal(new Vector2(10, 20), latch.ChangedAt(Button));

        latch.Advance();
        Assert.True(latch.WentUp(Button));
        Assert.Equal(new Vector2(30, 40), latch.ChangedAt(Button));
        Assert.True(latch.IsDown(Other) && !latch.WentDown(Other) && !latch.AnyWentDown);
        Assert.Null(latch.ChangedAt(Other));
    }
}
