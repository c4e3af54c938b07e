using System.Runtime.InteropServices;
using static Zintavo.Platform.Gst.Native;

namespace Zintavo.Platform.Gst;

/// <summary>Signals and properties of the library's objects.</summary>
internal static unsafe class GObjects
{
    const nuint StringType = 16 << 2;
    const nuint BoxedType = 18 << 2;
    const nuint ObjectType = 20 << 2;
    const nuint NoType = 1 << 2;
    const nuint StaticScopeFlag = 1;

    /// <summary>Called on one of the library's threads, with the signal's arguments; they are valid until it returns.</summary>
    public delegate void SignalHandler(ReadOnlySpan<Value> arguments);

    public static void Connect(nint instance, string signal, SignalHandler handler)
    {
        var data = GCHandle.ToIntPtr(GCHandle.Alloc(handler));
        var closure = g_closure_new_simple((uint)sizeof(Closure), data);
        g_closure_set_marshal(closure, &Dispatch);
        g_closure_add_finalize_notifier(closure, data, &Release);
        g_signal_connect_closure(instance, signal, closure, after: 0);
    }

    /// <summary>Emits an action signal. An object that it returns is the caller's to release; any other result is 0.</summary>
    /// <param name="arguments">A string, an int, or a pointer for each parameter.</param>
    public static nint Emit(nint instance, string signal, params ReadOnlySpan<object> arguments)
    {
        var type = **(nuint**)instance;
        var id = g_signal_lookup(signal, type);
        if (id == 0) throw new Media.MediaException($"This GStreamer is too old for a call: it lacks \"{signal}\".");
        g_signal_query(id, out var info);

        var values = stackalloc Value[arguments.Length + 2];
        var result = values + arguments.Length + 1;
        Fill(values, type, instance);
        for (var i = 0; i < arguments.Length; i++) Fill(values + i + 1, info.ParameterTypes[i] & ~StaticScopeFlag, arguments[i]);
        var returns = info.ResultType != NoType;
        if (returns) g_value_init(result, info.ResultType & ~StaticScopeFlag);

        g_signal_emitv(values, id, 0, returns ? result : null);
        for (var i = 0; i <= arguments.Length; i++) g_value_unset(values + i);
        return returns && g_type_fundamental(result->Type) == ObjectType ? result->Pointer : 0;
    }

    /// <summary>Reads a property and hands its value to <paramref name="use"/>, for as long as that runs.</summary>
    public static T Read<T>(nint instance, string property, Func<Value, T> use)
    {
        Value value = default;
        g_object_get_property(instance, property, &value);
        try
        {
            return use(value);
        }
        finally
        {
            g_value_unset(&value);
        }
    }

    /// <summary>The object in a property; the caller releases it.</summary>
    public static nint ReadObject(nint instance, string property) =>
        Read(instance, property, value => value.Pointer == 0 ? 0 : g_object_ref(value.Pointer));

    static void Fill(Value* value, nuint type, object argument)
    {
        g_value_init(value, type);
        switch (g_type_fundamental(type))
        {
            case StringType:
                g_value_set_string(value, (string)argument);
                break;
            case BoxedType:
                g_value_set_boxed(value, (nint)argument);
                break;
            case ObjectType:
                g_value_set_object(value, (nint)argument);
                break;
            default:
                value->Pointer = (int)argument;
                break;
        }
    }

    [UnmanagedCallersOnly]
    static void Dispatch(Closure* closure, Value* result, uint count, Value* values, nint hint, nint marshalData)
    {
        try
        {
            ((SignalHandler)GCHandle.FromIntPtr(closure->Data).Target!)(new(values + 1, (int)count - 1));
        }
        catch (Exception problem)
        {
            // An exception that reached the library would end the process.
            Log.Write(LogLevel.Exception, problem.ToString());
        }
    }

    [UnmanagedCallersOnly]
    static void Release(nint data, nint closure) => GCHandle.FromIntPtr(data).Free();
}
