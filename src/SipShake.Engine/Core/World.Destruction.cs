/*
 * Queues destruction requests and carries them out once the frame's updates are over. Destroy only
 * records a target; EndOfFrame, the last step of RunFrame, queues the delayed targets that have
 * come due, destroys queued components, drains queued objects and then, unless the host runs
 * loads, performs a pending scene load. DestroyNow and DestroyComponentNow run the callbacks and
 * set IsDestroyed, but the world's lists are swept by that flag only afterwards, so a sweep has to
 * follow them.
 */
namespace SipShake.Engine.Core;

// Destruction: objects destroyed during a frame leave at its end, all of them in one pass over each list.
public sealed partial class World
{
    /// <summary>
    /// A delay of zero or less queues at once. A repeated request has no second effect: an object
    /// already queued matches no case, and a component queued twice is stopped by the IsDestroyed
    /// test in DestroyComponentNow.
    /// </summary>
    public void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target.IsMissing())
            return;
        if (delaySeconds > 0f)
        {
            delayedDestroys.Add((target!, Runtime.Time.Time + delaySeconds));
            return;
        }
        switch (target)
        {
            case GameObject go when !go.DestroyQueued:
                go.DestroyQueued = true;
                destroyQueue.Add(go);
                break;
            case Component c:
                componentDestroyQueue.Add(c);
                break;
        }
    }

    /// <summary>Destroys, at once, every object that is not kept across scene loads.</summary>
    internal void DestroySceneObjects()
    {
        // Walks a copy, since OnDestroy callbacks may add objects to the list. Only roots are
        // picked because DestroyNow takes the whole subtree with them.
        foreach (var go in objects.ToArray())
        {
            if (!go.IsDestroyed && go.Transform.Parent is null && go.SceneName != SceneManager.KeptSceneName)
                DestroyNow(go);
        }
        DropOrphans();
        Scheduler.SweepForgotten();
        objects.RemoveAll(o => o.IsDestroyed);
        DropDestroyedFromLoop();
        joining.RemoveAll(c => c.IsDestroyed);
    }

    private void EndOfFrame()
    {
        if (delayedDestroys.Count > 0)
        {
            // With a due time of 0.3 and the clock at 0.299995, now is 0.300005, so the target
            // goes this frame.
            double now = Runtime.Time.Time + Scheduler.TimeEpsilon;
            foreach (var (target, due) in delayedDestroys.Where(d => d.Due <= now).ToArray())
                Destroy(target);
            delayedDestroys.RemoveAll(d => d.Due <= now || d.Target.IsDestroyed);
        }

        if (componentDestroyQueue.Count > 0)
        {
            foreach (var c in componentDestroyQueue.ToArray())
                DestroyComponentNow(c);
            componentDestroyQueue.Clear();
        }

        // Comes after the component pass so that an object queued by a component's OnDestroy still
        // leaves this frame.
        DrainDestroyQueue();
        if (!Scenes.HostRunsLoads)
            RunPendingLoad();
        Scheduler.SweepForgotten();
    }

    internal void RunPendingLoad()
    {
        if (Scenes.PendingLoad != null)
        {
            Scenes.RunPendingLoad();
            // Copies that removed themselves while the new scene woke go now, before its first frame.
            DrainDestroyQueue();
            Scheduler.SweepForgotten();
        }
    }

    private void DrainDestroyQueue()
    {
        if (destroyQueue.Count > 0)
        {
            // Destroying can queue more (a component destroying another in OnDestroy); drain until quiet.
            while (destroyQueue.Count > 0)
            {
                // The queue is copied and emptied before any callback runs, so objects queued by
                // OnDestroy form the next round.
                var batch = destroyQueue.ToArray();
                destroyQueue.Clear();
                foreach (var go in batch)
                    DestroyNow(go);
                DropOrphans();
            }
            objects.RemoveAll(o => o.IsDestroyed);
            DropDestroyedFromLoop();
            joining.RemoveAll(c => c.IsDestroyed);
        }
        else if (componentsDestroyed)
        {
            // Reached when components went but no object did; the branch above already includes
            // this sweep.
            DropDestroyedFromLoop();
        }
    }

    private void DropOrphans()
    {
        foreach (var parent in orphaning)
            parent.DropDestroyedChildren();
        orphaning.Clear();
    }

    private void DropDestroyedFromLoop()
    {
        componentsDestroyed = false;
        unstarted.RemoveAll(static c => c.IsDestroyed);
        loop.RemoveAll(static c => c.IsDestroyed);
        updating.RemoveAll(static c => c.IsDestroyed);
        lateUpdating.RemoveAll(static c => c.IsDestroyed);
        fixedUpdating.RemoveAll(static c => c.IsDestroyed);
        cameras.RemoveAll(static c => c.IsDestroyed);
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        var subtree = new List<GameObject>();
        Collect(go.Transform, subtree);
        // Switches off the whole subtree before the second loop calls the first OnDestroy.
        foreach (var o in subtree)
        {
            if (!o.Live)
                continue;
            o.Live = false;
            foreach (var c in o.Components.ToArray())
                DisableIfEnabled(c);
        }
        foreach (var o in subtree)
        {
            foreach (var c in o.Components.ToArray())
            {
                Scheduler.Forget(c);
                // A component that never woke gets no OnDestroy.
                if (c.Awoken && !c.IsDestroyed)
                    c.OnDestroy();
                c.IsDestroyed = true;
            }
            o.IsDestroyed = true;
        }
        // Only the subtree's root is cut loose; descendants keep their Parent. Because orphaning
        // is a set, 1000 children destroyed in one round cost their parent a single pass in
        // DropOrphans.
        if (go.Transform.DetachFromParentForDestroy() is { } parent)
            orphaning.Add(parent);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        DisableIfEnabled(c);
        Scheduler.Forget(c);
        if (c.Awoken)
            c.OnDestroy();
        c.IsDestroyed = true;
        componentsDestroyed = true;
        c.GameObject.RemoveComponent(c);
    }

    private static void Collect(Transform t, List<GameObject> into)
    {
        into.Add(t.GameObject);
        foreach (var child in t.Children)
            Collect(child, into);
    }
}
