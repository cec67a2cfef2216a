/*
 * Collects by reflection the types a compiled type depends on. Of gathers declared signatures and
 * attributes, then takes from BodyMembers what each method or constructor body names, using the
 * declaring type when a member is not itself a type. BodyMembers walks the raw IL one instruction
 * at a time and relies on OperandSize to step over operands; one wrong size would make it read
 * operand bytes as opcodes.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Shoal.Game.Tests.Layout;

/// <summary>Every type one type names: in its signatures, its attributes and the bodies of its methods.
/// Constants are copied into the code that reads them, so a constant's owner is not seen here.</summary>
internal static class TypeReferences
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        // Arrays, pointers and by-ref types are reduced to their element type, and generic
        // arguments are added as well: a List<Foo[]> yields the list type and Foo. A type already
        // found ends the recursion, so types that refer to themselves do not loop.
        void Add(Type? t)
        {
            if (t == null) return;
            if (t.HasElementType) { Add(t.GetElementType()); return; }
            if (t.IsGenericParameter || !found.Add(t)) return;
            if (t.IsGenericType)
                foreach (var argument in t.GetGenericArguments()) Add(argument);
        }
        void AddAttributes(IEnumerable<CustomAttributeData> attributes)
        {
            foreach (var attribute in attributes) Add(attribute.AttributeType);
        }

        Add(type.BaseType);
        foreach (var face in type.GetInterfaces()) Add(face);
        AddAttributes(type.CustomAttributes);
        foreach (var field in type.GetFields(Declared)) { Add(field.FieldType); AddAttributes(field.CustomAttributes); }
        foreach (var property in type.GetProperties(Declared)) Add(property.PropertyType);
        foreach (var @event in type.GetEvents(Declared)) Add(@event.EventHandlerType);
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info) Add(info.ReturnType);
            foreach (var parameter in method.GetParameters()) Add(parameter.ParameterType);
            AddAttributes(method.CustomAttributes);
            foreach (var member in BodyMembers(method))
            {
                Add(member as Type ?? member.DeclaringType);
                if (member is MethodInfo { IsGenericMethod: true } generic)
                    foreach (var argument in generic.GetGenericArguments()) Add(argument);
            }
        }
        return found;
    }

    /// <summary>The types, methods and fields a method body's instructions name.</summary>
    static IEnumerable<MemberInfo> BodyMembers(MethodBase method)
    {
        var body = method.GetMethodBody();
        // Abstract and extern methods have no IL body.
        if (body == null) yield break;
        foreach (var local in body.LocalVariables) yield return local.LocalType;
        var il = body.GetILAsByteArray() ?? [];
        // Tokens inside generic code may refer to type parameters, which can be resolved only with
        // these arguments as context.
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            // Two-byte opcodes begin with 0xFE, and OpCode.Value keeps them as a signed short: the
            // bytes FE 01 become -511, the key of ceq.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var opCode = OpCodesByValue[value];
            switch (opCode.OperandType)
            {
                case OperandType.InlineType:
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineTok:
                    var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                    if (member != null) yield return member;
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count and then four bytes per target, so three
                    // targets take 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    at += OperandSize(opCode.OperandType);
                    break;
            }
        }
    }

    /// <summary>
    /// The default of 4 covers strings, signatures, long branches, 32-bit integers and also
    /// ShortInlineR, a four-byte float. Tokens and switches are stepped over by the caller.
    /// </summary>
    static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
