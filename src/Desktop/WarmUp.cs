using System.Reflection;
using System.Runtime.CompilerServices;
using Quillmere.StoryEngine;

namespace Quillmere.Desktop;

/// <summary>
/// Opens the fonts, draws a line of text aside and compiles the app on a spare core, so that no frame waits for them
/// when a dialog first opens.
/// </summary>
public static class WarmUp
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Start() => new Thread(Run) { IsBackground = true, Name = nameof(WarmUp) }.Start();

    static void Run()
    {
        foreach (var font in Fonts.ByPath.Values) font.Open();
        Fonts.Of(eLang.EN).Rehearse();
        CompileAll();
    }

    /// <summary>Also the methods of generic bases made with the app's types, such as a dialog's, which are compiled apart.</summary>
    static void CompileAll()
    {
        Assembly[] assemblies = [typeof(World).Assembly, typeof(QuillmereApp).Assembly, typeof(IStoryEngine).Assembly];
        var types = assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.IsSubclassOf(typeof(Delegate))).ToList();
        foreach (var method in types.Where(type => !type.ContainsGenericParameters).SelectMany(MethodsOf))
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        var generic = types.Select(type => type.BaseType).OfType<Type>().Where(type => type.IsConstructedGenericType).Distinct();
        foreach (var baseType in generic.Where(type => !type.ContainsGenericParameters))
        {
            RuntimeTypeHandle[] instantiation = [.. baseType.GetGenericArguments().Select(argument => argument.TypeHandle)];
            foreach (var method in MethodsOf(baseType)) RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
        }
    }

    static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters);
}
