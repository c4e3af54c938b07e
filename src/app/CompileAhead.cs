using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Zintavo.App;

/// <summary>
/// Compiles the app's methods on spare cores, so that no frame stalls on code that runs for the first time. Besides the
/// app's own methods, it compiles the generic code that they call with their own value types, which no precompiled
/// library holds: lists of particles, their enumerators, queues of call events and the like.
/// </summary>
static class CompileAhead
{
    const BindingFlags Everything = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
                                    | BindingFlags.Instance | BindingFlags.Static;

    // What the first screen needs comes first.
    static readonly string[] Order =
        ["Zintavo.Engine", "Zintavo.Ui", "Zintavo.Session", "Zintavo.Shell", "Zintavo.Speech", "Zintavo.", "Aether."];

    // How far calls are followed into generic library code: a list's enumerator, or an iterator that a query builds.
    const int CalleeDepth = 3;

    public static void Start() => new Thread(CompileAll) { IsBackground = true, Name = "Compile ahead" }.Start();

    static void CompileAll()
    {
        // The library formats dates with generic code of its own, which compiling the app's methods does not reach and which
        // the login's first request would otherwise compile in a frame.
        _ = Zintavo.Session.DeviceTime.Now;
        // Likewise the first form sets up the library's tables of headers, which the first request's frame would wait for.
        _ = new Zintavo.Session.Network.WebForm().Field("", "");
        var names = Order.SelectMany(prefix => Directory.GetFiles(AppContext.BaseDirectory, $"{prefix}*dll"))
            .Select(Path.GetFileNameWithoutExtension).Distinct();
        MethodBase[] own =
        [
            .. names.SelectMany(name => Assembly.Load(name!).GetTypes())
                .Select(Closed).OfType<Type>()
                .SelectMany(type => type.GetMembers(Everything).OfType<MethodBase>())
                .Where(method => !method.ContainsGenericParameters),
        ];
        var seen = new ConcurrentDictionary<MethodBase, bool>();
        var next = 0;

        // A few spare cores share the work. Each of the app's methods comes with the library code that it calls, since the
        // first screens run both: in the assemblies' order, they find as much compiled as can be.
        var helpers = Enumerable.Range(1, Math.Clamp(Environment.ProcessorCount / 4, 1, 3) - 1)
            .Select(_ => new Thread(Share) { IsBackground = true, Name = "Compile ahead" }).ToList();
        helpers.ForEach(helper => helper.Start());
        Share();

        void Share()
        {
            for (int at; (at = Interlocked.Increment(ref next) - 1) < own.Length;)
            {
                if (seen.TryAdd(own[at], true)) Prepare(own[at]);
                foreach (var callee in GenericCallees(own[at]))
                    Compile(callee, seen, CalleeDepth - 1);
            }
        }
    }

    /// <summary>
    /// The type itself, or a generic one closed over objects: its code is the one shared by every closing over reference
    /// types, such as the compiler's own lists behind a collection expression. Null if it cannot be closed so.
    /// </summary>
    static Type? Closed(Type type)
    {
        if (!type.ContainsGenericParameters) return type;
        try
        {
            return type.MakeGenericType([.. type.GetGenericArguments().Select(_ => typeof(object))]);
        }
        catch (ArgumentException)
        {
            // A constraint that an object does not meet.
            return null;
        }
    }

    static void Compile(MethodBase method, ConcurrentDictionary<MethodBase, bool> seen, int depth)
    {
        if (!seen.TryAdd(method, true) || !Prepare(method) || depth == 0) return;
        foreach (var callee in GenericCallees(method))
            Compile(callee, seen, depth - 1);
    }

    /// <summary>Compiles the method, if it has code of its own; true if it has.</summary>
    static bool Prepare(MethodBase method)
    {
        try
        {
            if (method.IsAbstract || method.Attributes.HasFlag(MethodAttributes.PinvokeImpl)
                || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0)
                return false;
            // Asking for the entry point first makes the compiling stick also for virtual and interface methods, which
            // are otherwise compiled again on their first call.
            method.MethodHandle.GetFunctionPointer();
            var generic = method.DeclaringType?.GetGenericArguments() ?? [];
            var own = method.IsGenericMethod ? method.GetGenericArguments() : [];
            if (generic.Length + own.Length == 0) RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. generic.Concat(own).Select(each => each.TypeHandle)]);
            return true;
        }
        catch (Exception)
        {
            // Some methods cannot be compiled on their own, such as those of a type that cannot be loaded here. Those are
            // compiled when they are first called, as they would be without this.
            return false;
        }
    }

    /// <summary>The closed generic methods that a method calls, which its own compiling does not compile.</summary>
    static IEnumerable<MethodBase> GenericCallees(MethodBase method)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception)
        {
            yield break;
        }
        if (code is null) yield break;
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var token in MethodTokens(code))
        {
            MethodBase? callee;
            try
            {
                callee = method.Module.ResolveMethod(token, typeArguments, methodArguments);
            }
            catch (Exception)
            {
                // A callee in an assembly that this machine lacks is never called here either.
                continue;
            }

            if (callee is not null && !callee.ContainsGenericParameters
                && (callee.IsGenericMethod || callee.DeclaringType is { IsConstructedGenericType: true }))
                yield return callee;
        }
    }

    /// <summary>The tokens of the methods that a method body calls, creates or points to.</summary>
    static IEnumerable<int> MethodTokens(byte[] code)
    {
        for (var at = 0; at < code.Length;)
        {
            var opCode = code[at] == 0xFE && at + 1 < code.Length ? TwoByte[code[at + 1]] : OneByte[code[at]];
            // A byte that is no opcode cannot come from a compiler; stepping over it alone keeps the walk going.
            if (opCode.Size == 0)
            {
                at++;
                continue;
            }
            at += opCode.Size;
            if (opCode.OperandType == OperandType.InlineMethod && at + 4 <= code.Length)
                yield return BitConverter.ToInt32(code, at);
            at += OperandSize(opCode, code, at);
        }
    }

    static int OperandSize(OpCode opCode, byte[] code, int at) => opCode.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= code.Length ? 4 + 4 * BitConverter.ToInt32(code, at) : code.Length,
        _ => 4,
    };

    static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

    static CompileAhead()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode opCode) continue;
            var value = (ushort)opCode.Value;
            if (opCode.Size == 1) OneByte[value] = opCode;
            else TwoByte[value & 0xFF] = opCode;
        }
    }
}
