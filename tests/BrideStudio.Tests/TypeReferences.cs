using System.Reflection;
using System.Reflection.Emit;

namespace BrideStudio.Tests;

/// <summary>
/// The types each type of an assembly refers to, as compiled: base types, members' signatures and
/// locals, and what its method bodies touch. A using directive is not needed to reach a type through
/// a property (<c>world.Ui.X()</c>), so reading the compiled code is the sure way to see imports.
/// Lambdas and iterators count for the type they are written in.
/// </summary>
public static class TypeReferences
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly OpCode[] OneByte = new OpCode[0x100];
    private static readonly OpCode[] TwoByte = new OpCode[0x100];

    static TypeReferences()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            if (value < 0x100) OneByte[value] = code;
            else if ((value & 0xff00) == 0xfe00) TwoByte[value & 0xff] = code;
        }
    }

    /// <summary>Every (from, to) pair of distinct types of <paramref name="assembly"/>, from the outermost type that holds the code.</summary>
    public static IEnumerable<(Type From, Type To)> Within(Assembly assembly) => All(assembly).Where(r => r.To.Assembly == assembly);

    /// <summary>Every type each type of <paramref name="assembly"/> refers to, its own assembly's and others'.</summary>
    public static IEnumerable<(Type From, Type To)> All(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            var from = Outermost(type);
            foreach (var to in Of(type).Select(Outermost).Distinct())
                if (to != from) yield return (from, to);
        }
    }

    /// <summary>Whether <paramref name="type"/> is, or lies in, the type or namespace <paramref name="name"/> (sub-namespaces not included).</summary>
    public static bool IsIn(Type type, string name) => type.Namespace == name || Outermost(type).FullName == name;

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    private static HashSet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        Add(found, type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(found, i);
        foreach (var f in type.GetFields(Declared)) Add(found, f.FieldType);
        foreach (var p in type.GetProperties(Declared)) Add(found, p.PropertyType);
        foreach (var m in type.GetMethods(Declared)) AddMethod(found, m, type);
        foreach (var c in type.GetConstructors(Declared)) AddMethod(found, c, type);
        return found;
    }

    private static void AddMethod(HashSet<Type> found, MethodBase method, Type owner)
    {
        AddSignature(found, method);
        if (method.GetMethodBody() is not { } body) return;
        foreach (var local in body.LocalVariables) Add(found, local.LocalType);
        var typeArgs = owner.IsGenericType ? owner.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var token in Tokens(body.GetILAsByteArray()!))
            AddMember(found, method.Module.ResolveMember(token, typeArgs, methodArgs));
    }

    private static void AddMember(HashSet<Type> found, MemberInfo? member)
    {
        switch (member)
        {
            case Type t: Add(found, t); break;
            case FieldInfo f: Add(found, f.DeclaringType); Add(found, f.FieldType); break;
            case MethodBase m:
                Add(found, m.DeclaringType);
                AddSignature(found, m);
                if (m.IsGenericMethod) foreach (var a in m.GetGenericArguments()) Add(found, a);
                break;
        }
    }

    private static void AddSignature(HashSet<Type> found, MethodBase method)
    {
        if (method is MethodInfo m) Add(found, m.ReturnType);
        foreach (var p in method.GetParameters()) Add(found, p.ParameterType);
    }

    private static void Add(HashSet<Type> found, Type? type)
    {
        if (type is null || type.IsGenericParameter) return;
        if (type.HasElementType)
        {
            Add(found, type.GetElementType());
            return;
        }
        if (!found.Add(type) || !type.IsConstructedGenericType) return;
        foreach (var a in type.GetGenericArguments()) Add(found, a);
        found.Add(type.GetGenericTypeDefinition());
    }

    /// <summary>The metadata tokens of the type, field and method operands in a method body.</summary>
    private static IEnumerable<int> Tokens(byte[] il)
    {
        for (var i = 0; i < il.Length;)
        {
            var code = il[i] == 0xfe ? TwoByte[il[++i]] : OneByte[il[i]];
            i++;
            switch (code.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    yield return BitConverter.ToInt32(il, i);
                    i += 4;
                    break;
                case OperandType.InlineSwitch:
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineBrTarget or OperandType.InlineI or OperandType.InlineSig or OperandType.InlineString or OperandType.ShortInlineR:
                    i += 4;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    i += 1;
                    break;
            }
        }
    }
}
