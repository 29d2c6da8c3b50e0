using System.Collections;
using System.Reflection;

namespace Vortex.Engine;

/// <summary>Named messages: a method called by its name on every component of one object.</summary>
static class Messages
{
    internal static void Send(GameObject target, string method, object? argument, bool hasArgument)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            object? result;
            try
            {
                if (!MethodCache.Invoke(component, method, argument, hasArgument, out result)) continue;
            }
            catch (TargetInvocationException e)
            {
                Runtime.Current.ReportFault(component, e.InnerException ?? e);
                continue;
            }
            // A receiver written as a timed task is started as one.
            if (result is IEnumerator routine && component is Behaviour behaviour)
                Runtime.Current.Tasks.Start(behaviour, routine, method);
        }
    }
}
