using System.Reflection;
using System.Runtime.CompilerServices;
using Quillmere.StoryEngine;

namespace Quillmere.Desktop;

/// <summary>Compiles the app's code on a spare core, so that no frame has to wait for it when a dialog first opens.</summary>
public static class CodeWarmUp
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Start() => new Thread(CompileAll) { IsBackground = true, Name = nameof(CodeWarmUp) }.Start();

    static void CompileAll()
    {
        Assembly[] assemblies = [typeof(World).Assembly, typeof(QuillmereApp).Assembly, typeof(IStoryEngine).Assembly];
        var methods = assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsSubclassOf(typeof(Delegate)))
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters);
        foreach (var method in methods) RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
