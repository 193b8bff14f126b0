using System.Collections.Concurrent;
using System.Reflection;
using SipShake.Engine.Core;

namespace SipShake.Engine.Animation;

/// <summary>Delivers an animation event, by method name, to every component of an object that has that method.</summary>
internal static class AnimationEventSender
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Preferred first when one class has several methods of the event's name.
    private static readonly Type[] argumentRanks = [typeof(void), typeof(AnimationEvent), typeof(string), typeof(float), typeof(int)];

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> receivers = new();

    /// <summary>Calls the event's method on each component of <paramref name="target"/>; returns how many were called.</summary>
    public static int Send(GameObject target, AnimationEvent animationEvent)
    {
        int called = 0;
        foreach (var component in target.Components.ToArray())
        {
            // The animator plays the events; it is not one of their receivers.
            if (component is Animator || component.IsDestroyed)
                continue;
            var method = receivers.GetOrAdd((component.GetType(), animationEvent.MethodName), static key => Find(key.Item1, key.Item2));
            if (method is null)
                continue;
            method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, Arguments(method, animationEvent), null);
            called++;
        }
        return called;
    }

    private static MethodInfo? Find(Type type, string name)
    {
        // Only the game's own classes receive events, not the engine's component base.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var best = t.GetMethods(Declared)
                .Where(m => m.Name == name && !m.IsGenericMethodDefinition)
                .Select(m => (Method: m, Rank: Rank(m)))
                .Where(c => c.Rank >= 0)
                .OrderBy(c => c.Rank)
                .FirstOrDefault();
            if (best.Method is not null)
                return best.Method;
        }
        return null;
    }

    private static int Rank(MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (parameters.Length > 1)
            return -1;
        return Array.IndexOf(argumentRanks, parameters.Length == 0 ? typeof(void) : parameters[0].ParameterType);
    }

    private static object?[]? Arguments(MethodInfo method, AnimationEvent e)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
            return null;
        var type = parameters[0].ParameterType;
        object argument = type == typeof(string) ? e.StringParameter
            : type == typeof(float) ? e.FloatParameter
            : type == typeof(int) ? e.IntParameter
            : e;
        return [argument];
    }
}
