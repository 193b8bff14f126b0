using System.Collections;

namespace SipShake.Engine.Core;

/// <summary>Yield this from a coroutine to wait that many scaled seconds.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this from a coroutine to wait that many frames (yielding null waits one).</summary>
public sealed class WaitFrames(int frames)
{
    public int Frames { get; } = frames;
}

/// <summary>Handle of a running coroutine; stopping it drops the rest of its steps.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    internal double ResumeAt { get; set; }
    internal int FramesLeft { get; set; }
    internal Coroutine? WaitingOn { get; set; }
    internal int LastStepFrame { get; set; } = -1;

    public void Stop() => IsDone = true;

    internal bool Ready(GameClock clock)
    {
        if (IsDone)
            return false;
        if (WaitingOn is { IsDone: false })
            return false;
        if (FramesLeft > 0)
        {
            FramesLeft--;
            return FramesLeft == 0;
        }
        return clock.Time + Scheduler.TimeEpsilon >= ResumeAt;
    }

    /// <summary>Runs until the next yield, then records what it waits for.</summary>
    internal void Step(GameClock clock)
    {
        LastStepFrame = clock.FrameCount;
        WaitingOn = null;
        FramesLeft = 0;
        ResumeAt = 0;
        while (!IsDone)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                if (stack.Count == 0)
                    IsDone = true;
                continue;
            }
            switch (top.Current)
            {
                case null:
                    FramesLeft = 1;
                    return;
                case WaitForSeconds w:
                    ResumeAt = clock.Time + w.Seconds;
                    return;
                case WaitFrames f:
                    FramesLeft = Math.Max(1, f.Frames);
                    return;
                case Coroutine other:
                    WaitingOn = other;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    FramesLeft = 1;
                    return;
            }
        }
    }
}
