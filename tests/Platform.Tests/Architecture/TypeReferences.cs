/*
 * Uses reflection to list which outermost types depend on which others. Of goes through the
 * assembly's types, asks UsedBy for the raw set behind each one, folds both ends to their
 * outermost type and yields the pairs that pass the filter. UsedBy gathers from the type's shape
 * and then from its method bodies, where Tokens decodes the IL and resolves the metadata tokens.
 * What is found passes through Add, which reduces arrays, references and generic uses to plain
 * definitions, so the same type reached in different forms is stored once.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Platform.Tests.Architecture;

/// <summary>
/// Which types of one assembly each of its types uses: in signatures, fields, base types and
/// interfaces, and in method bodies (every type, method and field token of the IL). Compiler-made
/// nested types (closures, iterators) count as part of the type that declares them.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out, so a use is charged to the type that wrote it and
    /// not to its subclasses.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the opcode's signed 16-bit value. Two-byte opcodes therefore have negative keys:
    /// the bytes FE 01 become 0xFE01, which is -511 as a short.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Every (user, used) pair of outermost types where the user belongs to
    /// <paramref name="assembly"/> and the used type passes <paramref name="targets"/>.</summary>
    public static IEnumerable<(Type User, Type Used)> Of(Assembly assembly, Func<Type, bool> targets)
    {
        foreach (var type in assembly.GetTypes())
        {
            var outer = Outermost(type);
            // Distinct works within one type only. If a type and its nested closure both use X,
            // the same (outer, X) pair is yielded twice, so callers must accept repeats.
            foreach (var used in UsedBy(type).Select(Outermost).Distinct())
            {
                // The comparison is between outermost types, so a nested type using its declaring
                // type or a sibling is not reported.
                if (used != outer && targets(used))
                {
                    yield return (outer, used);
                }
            }
        }
    }

    public static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } declaring)
        {
            type = declaring;
        }

        return type;
    }

    private static IEnumerable<Type> UsedBy(Type type)
    {
        var found = new HashSet<Type>();
        Add(found, type.BaseType);
        foreach (var face in type.GetInterfaces())
        {
            Add(found, face);
        }

        foreach (var field in type.GetFields(Declared))
        {
            Add(found, field.FieldType);
        }

        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
            {
                Add(found, info.ReturnType);
            }

            foreach (var parameter in method.GetParameters())
            {
                Add(found, parameter.ParameterType);
            }

            // Abstract and interface methods without a body give null here and contribute only
            // their signatures.
            if (method.GetMethodBody() is { } body)
            {
                foreach (var local in body.LocalVariables)
                {
                    Add(found, local.LocalType);
                }

                foreach (var member in Tokens(method, body))
                {
                    switch (member)
                    {
                        case Type used:
                            Add(found, used);
                            break;
                        case MethodInfo called:
                            // A call counts as a use of the declaring type and of the explicit
                            // generic arguments. The callee's parameter and return types are not
                            // added from the call.
                            Add(found, called.DeclaringType);
                            foreach (var argument in called.IsGenericMethod ? called.GetGenericArguments() : [])
                            {
                                Add(found, argument);
                            }

                            break;
                        // Fields and constructors land here, and only their declaring type is
                        // added.
                        default:
                            Add(found, member.DeclaringType);
                            break;
                    }
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Recurses until only definitions remain: Dictionary&lt;string, Box[]&gt; adds string, Box and
    /// Dictionary&lt;,&gt;. Generic parameters such as T are dropped because they name no declared
    /// type.
    /// </summary>
    private static void Add(HashSet<Type> found, Type? type)
    {
        if (type is null || type.IsGenericParameter)
        {
            return;
        }

        if (type.HasElementType)
        {
            Add(found, type.GetElementType());
            return;
        }

        if (type.IsConstructedGenericType)
        {
            foreach (var argument in type.GetGenericArguments())
            {
                Add(found, argument);
            }

            type = type.GetGenericTypeDefinition();
        }

        found.Add(type);
    }

    /// <summary>The members named by the method's IL: walks the opcodes, resolving each token operand.</summary>
    private static IEnumerable<MemberInfo> Tokens(MethodBase method, MethodBody body)
    {
        var il = body.GetILAsByteArray() ?? [];
        // Tokens inside generic code can refer to the type's or method's own parameters, and
        // ResolveMember needs these arguments as context to resolve them.
        var typeArguments = method.DeclaringType is { IsGenericType: true } generic ? generic.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var position = 0;
        while (position < il.Length)
        {
            // 0xFE is the prefix of the two-byte opcodes, so the next byte completes the key.
            // Other opcodes are looked up by their single byte.
            var code = il[position] == 0xFE
                ? OpCodesByValue[(short)(0xFE00 | il[position + 1])]
                : OpCodesByValue[il[position]];
            // Position must stand on the operand before the token is read, and must then move past
            // it by its exact size. One wrong size would make later operand bytes be read as
            // opcodes.
            position += code.Size;
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, position), typeArguments, methodArguments);
                if (member is not null)
                {
                    yield return member;
                }
            }

            position += OperandSize(code.OperandType, il, position);
        }
    }

    /// <summary>
    /// A switch operand is a 4-byte count followed by that many 4-byte targets, so three targets
    /// take 4 + 4 * 3 = 16 bytes. The default of 4 covers tokens, long branches, 32-bit integers
    /// and single-precision floats.
    /// </summary>
    private static int OperandSize(OperandType operand, byte[] il, int position) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, position)),
        _ => 4,
    };
}
