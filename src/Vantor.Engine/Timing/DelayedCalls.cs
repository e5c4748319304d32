/*
 * Calls component methods by name after a delay in game time, once or at an interval. Arm resolves
 * the method and queues the call, and RunDue invokes what has come due. Cancel only marks entries,
 * which leave the list at the end of a pass, so positions hold while invoked methods arm or
 * cancel.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Vantor.Engine.Timing;

/// <summary>The pending delayed calls, in the order in which they were armed.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Call> calls = [];

    public void Arm(Component target, string name, float seconds, float? repeatSeconds) =>
        calls.Add(new Call(target, name, NamedMethods.Require(target.GetType(), name), repeatSeconds)
        {
            Due = Time.ExactNow + MathF.Max(seconds, 0),
        });

    public bool IsPending(Component target, string name)
    {
        foreach (Call call in calls)
        {
            if (call.Matches(target, name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Cancels the calls of one name, or with null all of the component's.</summary>
    public void Cancel(Component target, string? name)
    {
        foreach (ref Call call in CollectionsMarshal.AsSpan(calls))
        {
            call.IsSpent |= call.Matches(target, name);
        }
    }

    /// <summary>A call armed during this pass waits for the next.</summary>
    public void RunDue()
    {
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            Call call = calls[i];
            if (call.IsLive && call.Due <= Time.ExactNow)
            {
                // Stored before the invocation, so that a Cancel made by the method marks the new
                // entry and isn't overwritten. The next time counts from the last due time, not
                // from now: due at 1.0 and repeating every 0.5, a call run at 1.7 is next due at
                // 1.5.
                calls[i] = call.RepeatSeconds is { } repeat
                    ? call with { Due = call.Due + repeat } : call with { IsSpent = true };
                Log.Guard(call, static due => due.Method.Invoke(due.Target));
            }
        }

        calls.RemoveAll(static call => !call.IsLive);
    }

    private record struct Call(Component Target, string Name, MethodInvoker Method, float? RepeatSeconds)
    {
        public double Due { get; init; }

        public bool IsSpent { get; set; }

        /// <summary>
        /// A destroyed target ends its calls without a Cancel.
        /// </summary>
        public readonly bool IsLive => !IsSpent && !Target.IsDestroyed;

        public readonly bool Matches(Component target, string? name) => IsLive && Target == target && (name ?? Name) == Name;

        public override readonly string ToString() => $"{Name} of {Target}";
    }
}
