using System.Collections;
using System.Reflection;

namespace SipShake.Engine.Core;

/// <summary>Delayed calls by method name and coroutines, each owned by a component and run on scaled time.</summary>
public sealed class Scheduler
{
    private readonly World world;
    private readonly List<DelayedCall> calls = new();
    private readonly List<DelayedCall> running = new();
    private readonly List<Coroutine> coroutines = new();
    private bool sweepNeeded;
    private static readonly Dictionary<(Type, string), MethodInfo?> methodCache = new();

    /// <summary>
    /// Slack for comparing due times: the clock sums float frame times, so three frames of 0.1 s can land a hair
    /// short of a 0.3 s delay. Anything this close counts as due.
    /// </summary>
    internal const double TimeEpsilon = 1e-5;

    internal Scheduler(World world) => this.world = world;

    public int PendingCallCount => calls.Count;

    public int RunningCoroutineCount => coroutines.Count(c => !c.IsDone);

    internal void Invoke(Component owner, string methodName, float delaySeconds)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method is null)
        {
            world.Runtime.Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        calls.Add(new DelayedCall(owner, methodName, method, world.Runtime.Time.Time + Math.Max(0f, delaySeconds)));
        owner.ScheduledCalls++;
    }

    internal void CancelInvokes(Component owner, string? methodName)
    {
        if (owner.ScheduledCalls == 0)
            return;
        // A call already taken for this pass but not yet run is cancelled too.
        foreach (var call in running)
        {
            if (call.Owner == owner && (methodName is null || call.MethodName == methodName))
                call.Cancelled = true;
        }
        int removed = calls.RemoveAll(c => c.Owner == owner && (methodName is null || c.MethodName == methodName));
        owner.ScheduledCalls -= removed;
    }

    internal bool IsInvoking(Component owner, string methodName) =>
        calls.Exists(c => c.Owner == owner && c.MethodName == methodName);

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.GameObject.Live)
        {
            // An inactive object runs no coroutines; the game starts its timers only on live objects.
            world.Runtime.Log.Warning($"Coroutine couldn't be started because '{owner.GameObject.Name}' is inactive.");
            co.Stop();
            return co;
        }
        coroutines.Add(co);
        owner.ScheduledCoroutines++;
        co.Step(world.Runtime.Time);
        return co;
    }

    internal void StopAll(Component owner)
    {
        if (owner.ScheduledCoroutines == 0)
            return;
        foreach (var co in coroutines)
        {
            if (co.Owner == owner)
                co.Stop();
        }
    }

    internal void StopAllOf(GameObject obj)
    {
        foreach (var co in coroutines)
        {
            if (co.Owner.GameObject == obj)
                co.Stop();
        }
    }

    /// <summary>
    /// Drops what a component being destroyed had scheduled. Its coroutines stop at once; its calls go in one
    /// sweep after the frame's destruction (<see cref="SweepForgotten"/>), since a win destroys thousands of
    /// pieces that each wait for a call, and one search of the calls per piece would grow with their square.
    /// </summary>
    internal void Forget(Component owner)
    {
        StopAll(owner);
        if (owner.ScheduledCalls > 0)
            sweepNeeded = true;
    }

    /// <summary>Removes the calls of components destroyed since the last sweep.</summary>
    internal void SweepForgotten()
    {
        if (!sweepNeeded)
            return;
        sweepNeeded = false;
        calls.RemoveAll(static c => c.Owner.IsDestroyed);
    }

    /// <summary>Runs the calls that are due, in the order they fall due, then resumes waiting coroutines.</summary>
    internal void Run()
    {
        var clock = world.Runtime.Time;
        if (calls.Count > 0)
        {
            double now = clock.Time + TimeEpsilon;
            // Take every due call out in one pass; the ones a call cancels on the way are marked, not searched for.
            running.AddRange(calls.Where(c => c.Due <= now).OrderBy(c => c.Due));
            if (running.Count > 0)
            {
                calls.RemoveAll(c => c.Due <= now);
                try
                {
                    foreach (var call in running)
                    {
                        call.Owner.ScheduledCalls--;
                        if (call.Cancelled || call.Owner.IsDestroyed)
                            continue;
                        call.Cancelled = true;
                        call.Method.Invoke(call.Owner, null);
                    }
                }
                finally
                {
                    running.Clear();
                }
            }
        }

        if (coroutines.Count > 0)
        {
            var snapshot = coroutines.ToArray();
            foreach (var co in snapshot)
            {
                // A coroutine that already stepped this frame (just started, say) waits at least until the next.
                if (co.LastStepFrame == clock.FrameCount)
                    continue;
                if (co.Owner.IsDestroyed)
                    co.Stop();
                if (co.Ready(clock))
                    co.Step(clock);
            }
            coroutines.RemoveAll(static c =>
            {
                if (!c.IsDone)
                    return false;
                c.Owner.ScheduledCoroutines--;
                return true;
            });
        }
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        lock (methodCache)
        {
            if (methodCache.TryGetValue((type, name), out var cached))
                return cached;
            MethodInfo? found = null;
            for (var t = type; t != null && found is null; t = t.BaseType)
                found = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            methodCache[(type, name)] = found;
            return found;
        }
    }

    private sealed record DelayedCall(Component Owner, string MethodName, MethodInfo Method, double Due)
    {
        /// <summary>Cancelled, or already run, while its pass was under way.</summary>
        public bool Cancelled { get; set; }
    }
}
