/*
 * Send, SendUpwards and Broadcast choose the objects, Deliver walks one object's components, and
 * TryCall finds and runs an invoker for the component's type. Invokers are built by reflection on
 * first use and kept in a static cache shared by every instance. Child and component lists are
 * copied into pooled arrays before a walk, since a receiver may change them. An exception thrown
 * by a receiver is logged and delivery goes on to the next one.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Saucery.Engine;

/// <summary>
/// Named delivery: calls a method by name on the components of an object, of its ancestors or of its
/// subtree. Synchronous and re-entrant; a missing receiver is no error; inactive objects receive nothing.
/// </summary>
public sealed class MessageDelivery
{
    private readonly EngineContext _context;

    internal MessageDelivery(EngineContext context) => _context = context;

    public void Send(SceneObject target, string method, object? argument)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed) return;
        Deliver(target, method, argument);
    }

    public void SendUpwards(SceneObject target, string method, object? argument)
    {
        // An inactive object is skipped but the climb goes on. Parent is read after the delivery,
        // so a receiver that moves obj changes the rest of the path.
        for (var obj = target; obj is not null; obj = obj.Parent)
            if (obj.ActiveInHierarchy && !obj.IsDestroyed) Deliver(obj, method, argument);
    }

    public void Broadcast(SceneObject target, string method, object? argument)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed) return;
        Deliver(target, method, argument);
        var children = target.Transform.ChildList;
        int count = children.Count;
        if (count == 0) return;
        // Receivers may change the tree; walk a copy of this level.
        var copy = ArrayPool<Transform>.Shared.Rent(count);
        children.CopyTo(copy);
        try
        {
            // Each child goes through the checks at the top again, so one that an earlier receiver
            // switched off or destroyed is skipped with its subtree.
            for (int i = 0; i < count; i++) Broadcast(copy[i].SceneObject, method, argument);
        }
        finally
        {
            // The rented array may be longer than count, so only the used part is cleared;
            // references left in it would keep objects reachable through the shared pool.
            Array.Clear(copy, 0, count);
            ArrayPool<Transform>.Shared.Return(copy);
        }
    }

    private void Deliver(SceneObject obj, string method, object? argument)
    {
        var list = obj.ComponentList;
        int count = list.Count;
        if (count == 0) return;
        var argType = argument?.GetType();
        // With a single component nothing is read from the list after the call, so no copy is
        // needed.
        if (count == 1)
        {
            TryCall(list[0], method, argument, argType);
            return;
        }
        var copy = ArrayPool<Component>.Shared.Rent(count);
        list.CopyTo(copy);
        try
        {
            for (int i = 0; i < count; i++) TryCall(copy[i], method, argument, argType);
        }
        finally
        {
            Array.Clear(copy, 0, count);
            ArrayPool<Component>.Shared.Return(copy);
        }
    }

    private void TryCall(Component component, string method, object? argument, Type? argType)
    {
        // An earlier receiver in the same delivery may have destroyed this component after the
        // list was copied.
        if (component.IsDestroyed) return;
        var invoker = FindInvoker(component.GetType(), method, argType);
        if (invoker is not null) Call(component, invoker, argument, method);
    }

    private void Call(Component component, Invoker invoker, object? argument, string method)
    {
        try { invoker(component, argument); }
        catch (Exception e) { _context.Log.Error($"{component.GetType().Name}.{method} failed: {e}"); }
    }

    private delegate void Invoker(object target, object? argument);

    /// <summary>
    /// A null invoker records that nothing matched, so repeated misses skip reflection. A null Arg
    /// stands for a null argument.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Method, Type? Arg), Invoker?> Cache = new();

    private static Invoker? FindInvoker(Type type, string method, Type? argType) =>
        Cache.GetOrAdd((type, method, argType), static key => Build(key.Type, key.Method, key.Arg));

    private static Invoker? Build(Type type, string name, Type? argType)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? withArg = null, withoutArg = null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // Asking level by level with DeclaredOnly also finds private methods of base classes,
            // which a query on the derived type would leave out.
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                // A method that takes the argument wins over a parameterless one, even from a base
                // class: with Hit() on the derived type and Hit(int) on its base, sending 5 calls
                // Hit(int), while sending null calls Hit().
                if (ps.Length == 1 && withArg is null && Accepts(ps[0].ParameterType, argType)) withArg = m;
                else if (ps.Length == 0 && withoutArg is null) withoutArg = m;
            }
            if (withArg is not null) break;
        }
        var chosen = withArg ?? withoutArg;
        return chosen is null ? null : Compile(chosen);
    }

    private static bool Accepts(Type parameter, Type? argType) =>
        argType is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsAssignableFrom(argType);

    private static Invoker Compile(MethodInfo method)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var arg = Expression.Parameter(typeof(object), "argument");
        var instance = Expression.Convert(target, method.DeclaringType!);
        var ps = method.GetParameters();
        Expression call = ps.Length == 0
            ? Expression.Call(instance, method)
            : Expression.Call(instance, method, Expression.Convert(arg, ps[0].ParameterType));
        // An Action lambda accepts a body of any type, so a receiver's return value is dropped.
        var compiled = Expression.Lambda<Action<object, object?>>(call, target, arg).Compile();
        return new Invoker(compiled);
    }
}
