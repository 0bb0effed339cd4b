using System.Reflection;
using System.Runtime.CompilerServices;

namespace Marivel.Desktop.Hosting;

/// <summary>
/// Compiles the methods the first frame runs while the window is still opening, so that
/// work is off the path to the first picture.
/// </summary>
public static class JitWarmer
{
    // Reflection over what the assemblies hold is all it needs; a natively compiled build
    // has nothing to compile and returns at once.
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only methods that are there are prepared.")]
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only methods that are there are prepared.")]
    public static void Prepare(IEnumerable<Assembly> assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        if (!RuntimeFeature.IsDynamicCodeCompiled)
            return;
        foreach (Assembly assembly in assemblies)
        {
            foreach (Type type in assembly.GetTypes())
            {
                if (type.IsGenericTypeDefinition || type.IsInterface)
                    continue;
                foreach (MethodInfo method in type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                        continue;
                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    }
                    catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException)
                    {
                        // A method that cannot be compiled ahead is compiled when first called.
                    }
                }
            }
        }
    }
}
