using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Quillmere.StoryEngine;

namespace Quillmere.Desktop;

/// <summary>
/// Opens the fonts, draws a line of text aside and compiles on a spare core the code that the build could not compile
/// ahead of time, so that no frame waits for them when a screen or dialog is first used.
/// </summary>
public static class WarmUp
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>How far calls are followed into the runtime's generic code, such as a list's growing.</summary>
    const int CalleeDepth = 4;

    static readonly OpCode[] OneByteCodes = new OpCode[0x100], TwoByteCodes = new OpCode[0x100];

    static WarmUp()
    {
        foreach (var code in typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!))
        {
            (code.Size == 1 ? OneByteCodes : TwoByteCodes)[code.Value & 0xFF] = code;
        }
    }

    public static void Start() => new Thread(Run) { IsBackground = true, Name = nameof(WarmUp) }.Start();

    static void Run()
    {
        foreach (var font in Fonts.ByPath.Values) font.Open();
        Fonts.Of(eLang.EN).Rehearse();
        try
        {
            new Compiler().CompileAll([typeof(World).Assembly, typeof(QuillmereApp).Assembly, typeof(IStoryEngine).Assembly]);
        }
        catch (Exception problem)
        {
            // Compiling early only saves time: whatever is left is compiled when first used.
            Console.Error.WriteLine($"Quillmere: compiling early stopped: {problem.Message}");
        }
    }

    /// <summary>
    /// The app's own methods are compiled ahead of time, but not the runtime's generic code made with the app's value
    /// types (a list of touches, a sort by a key), nor the methods of generic bases made with the app's types, such as a
    /// dialog's. These are found by reading the calls in the app's code, and compiled here.
    /// </summary>
    sealed class Compiler
    {
        readonly HashSet<MethodBase> seen = [];

        public void CompileAll(Assembly[] assemblies)
        {
            var types = assemblies.SelectMany(assembly => assembly.GetTypes())
                .Where(type => !type.IsSubclassOf(typeof(Delegate))).ToList();
            foreach (var method in types.Where(type => !type.ContainsGenericParameters).SelectMany(MethodsOf))
            {
                Compile(method);
                CompileCallees(method, CalleeDepth);
            }

            // The generic bases, and the runtime's collections that the app keeps in fields, such as a list of touches.
            var generic = types.Select(type => type.BaseType).OfType<Type>().Where(type => type.IsConstructedGenericType)
                .Concat(types.SelectMany(type => type.GetFields(Declared)).Select(field => field.FieldType)
                    .Where(IsMadeWithValueTypes))
                .Distinct();
            foreach (var method in generic.Where(type => !type.ContainsGenericParameters).SelectMany(MethodsOf))
            {
                Compile(method);
                CompileCallees(method, CalleeDepth);
            }
        }

        static IEnumerable<MethodBase> MethodsOf(Type type) =>
            type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
                .Where(method => !method.IsAbstract && !method.ContainsGenericParameters);

        static bool IsMadeWithValueTypes(Type type) =>
            type.IsConstructedGenericType && type.GetGenericArguments().Any(argument => argument.IsValueType);

        static bool IsMadeWithValueTypes(MethodBase method) =>
            method.DeclaringType is { } type && IsMadeWithValueTypes(type)
            || method is MethodInfo { IsGenericMethod: true } generic
            && generic.GetGenericArguments().Any(argument => argument.IsValueType);

        static void Compile(MethodBase method)
        {
            Type[] typeArguments = method.DeclaringType is { IsConstructedGenericType: true } type ? type.GetGenericArguments() : [];
            Type[] methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
            try
            {
                RuntimeHelpers.PrepareMethod(
                    method.MethodHandle, [.. typeArguments.Concat(methodArguments).Select(argument => argument.TypeHandle)]);
            }
            catch (Exception problem) when (problem is ArgumentException or NotSupportedException or InvalidOperationException
                or BadImageFormatException or TypeLoadException)
            {
                // Code that cannot be compiled alone, such as a method that only the runtime may call, is compiled when used.
            }
        }

        /// <summary>Compiles the runtime's generic methods that this one calls, made with value types, and theirs in turn.</summary>
        void CompileCallees(MethodBase method, int depth)
        {
            if (depth == 0 || method.GetMethodBody()?.GetILAsByteArray() is not { } code) return;
            Type[]? typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
            Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            for (int at = 0; at < code.Length;)
            {
                var op = code[at] == 0xFE ? TwoByteCodes[code[at + 1]] : OneByteCodes[code[at]];
                at += op.Size;
                if (op.OperandType == OperandType.InlineMethod
                    && Resolve(method.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } callee
                    && !callee.ContainsGenericParameters && IsMadeWithValueTypes(callee) && seen.Add(callee))
                {
                    Compile(callee);
                    CompileCallees(callee, depth - 1);
                }

                at += op.OperandType switch
                {
                    OperandType.InlineNone => 0,
                    OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                    OperandType.InlineVar => 2,
                    OperandType.InlineI8 or OperandType.InlineR => 8,
                    OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                    _ => 4,
                };
            }
        }

        static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
        {
            try
            {
                return module.ResolveMethod(token, typeArguments, methodArguments);
            }
            catch (Exception problem) when (problem is ArgumentException or BadImageFormatException or TypeLoadException
                or MissingMethodException)
            {
                return null;
            }
        }
    }
}
