using System.Reflection;
using System.Runtime.CompilerServices;
using Quillmere.StoryEngine;

namespace Quillmere.Desktop;

/// <summary>Opens the fonts and compiles the app on a spare core, so that no frame waits for them when a dialog first opens.</summary>
public static class CodeWarmUp
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Start() => new Thread(WarmUp) { IsBackground = true, Name = nameof(CodeWarmUp) }.Start();

    static void WarmUp()
    {
        foreach (var font in Fonts.ByPath.Values) font.Open();
        CompileAll();
    }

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
