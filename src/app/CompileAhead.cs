using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zintavo.App;

/// <summary>Compiles the app's methods on a spare core, so that no frame stalls on code that runs for the first time.</summary>
static class CompileAhead
{
    const BindingFlags Everything = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
                                    | BindingFlags.Instance | BindingFlags.Static;

    // What the first screen needs comes first.
    static readonly string[] Order =
        ["Zintavo.Engine", "Zintavo.Ui", "Zintavo.Session", "Zintavo.Shell", "Zintavo.Speech", "Zintavo.", "Aether."];

    public static void Start() => new Thread(CompileAll) { IsBackground = true, Name = "Compile ahead" }.Start();

    static void CompileAll()
    {
        var names = Order.SelectMany(prefix => Directory.GetFiles(AppContext.BaseDirectory, $"{prefix}*dll"))
            .Select(Path.GetFileNameWithoutExtension).Distinct();
        foreach (var type in names.SelectMany(name => Assembly.Load(name!).GetTypes()))
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMembers(Everything).OfType<MethodBase>())
            {
                if (!method.ContainsGenericParameters && method.GetMethodBody() is not null)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }
}
