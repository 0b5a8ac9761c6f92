using System.Reflection;
using System.Reflection.Emit;

namespace BrideStudio.Tests.Architecture;

/// <summary>
/// The namespace graph of an assembly as compiled: every type's base, interfaces, fields, signatures,
/// locals and the members its code calls, reads or creates, each seen from the namespace of the type
/// (nested and compiler-made types count for the type they sit in). Constants are folded in by the
/// compiler and leave no trace here; <see cref="SourceUses"/> covers them.
/// </summary>
public static class CompiledUses
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic |
                                          BindingFlags.Instance | BindingFlags.Static;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static NamespaceGraph Of(Assembly assembly) => Of(assembly, assembly.GetTypes());

    /// <summary>
    /// The graph of <paramref name="types"/> alone, counting uses of <paramref name="assembly"/>'s types,
    /// or of the types <paramref name="counted"/> picks (those of other assemblies too).
    /// </summary>
    public static NamespaceGraph Of(Assembly assembly, IEnumerable<Type> types, Func<Type, bool>? counted = null)
    {
        counted ??= t => t.Assembly == assembly;
        var graph = new NamespaceGraph();
        foreach (var type in types)
        {
            var from = type.Namespace ?? "";
            void Use(Type? used, string how)
            {
                foreach (var t in Unwrap(used))
                    if (counted(t) && t.Namespace is { } ns)
                        graph.Add(from, ns, $"{type.FullName} {how} {t.FullName}");
            }

            Use(type.BaseType, "derives from");
            foreach (var i in type.GetInterfaces()) Use(i, "implements");
            foreach (var f in type.GetFields(Declared)) Use(f.FieldType, "has a field of");
            foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (m is MethodInfo mi) Use(mi.ReturnType, "returns");
                foreach (var p in m.GetParameters()) Use(p.ParameterType, "takes");
                var body = m.GetMethodBody();
                if (body is null) continue;
                foreach (var local in body.LocalVariables) Use(local.LocalType, "keeps a local of");
                foreach (var member in Members(m, body.GetILAsByteArray() ?? []))
                    Use(member as Type ?? member.DeclaringType, "uses");
            }
        }
        return graph;
    }

    /// <summary>The type itself, its element type and its generic arguments, all the way down.</summary>
    private static IEnumerable<Type> Unwrap(Type? type)
    {
        if (type is null) yield break;
        if (type.HasElementType)
        {
            foreach (var t in Unwrap(type.GetElementType())) yield return t;
            yield break;
        }
        if (type.IsGenericParameter) yield break;
        yield return type;
        if (type.IsGenericType)
            foreach (var arg in type.GetGenericArguments())
                foreach (var t in Unwrap(arg)) yield return t;
    }

    /// <summary>The members and types named by the tokens of a method's code.</summary>
    private static IEnumerable<MemberInfo> Members(MethodBase method, byte[] il)
    {
        var module = method.Module;
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            var code = il[at] == 0xFE ? OpCodesByValue[(short)(0xFE00 | il[at + 1])] : OpCodesByValue[il[at]];
            at += code.Size;
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
                yield return module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs)!;
            at += OperandSize(code.OperandType, il, at);
        }
    }

    private static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
