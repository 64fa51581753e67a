/*
 * Walks a method's IL bytes one instruction at a time and lazily yields the static fields and call
 * targets it finds. Of looks each opcode up in a table built by reflection, and OperandSize tells
 * it how far to step to the next one. Instance field accesses and method pointer loads are decoded
 * but not yielded.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Korvel.Tests.Support;

/// <summary>What a method's compiled body refers to: the fields it stores or reads and the methods it calls.</summary>
public static class IlReferences
{
    public enum Use { Store, Load, Address, Call }

    private static readonly Dictionary<short, OpCode> opCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>Every field and method the body names, in order, with how it is used; nothing for a method without a body.</summary>
    public static IEnumerable<(Use use, MemberInfo member)> Of(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) yield break;
        var module = method.Module;
        // Tokens in a generic body may refer to type parameters, which resolve only against these
        // arguments.
        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            // 0xFE starts a two-byte opcode: FE 01 becomes 0xFE01, negative as a short, just as
            // OpCode.Value holds it.
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            var op = opCodes[value];
            int token = op.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok ? BitConverter.ToInt32(il, at) : 0;
            // Steps past the operand before any continue, so the next read starts on an opcode.
            at += OperandSize(op, il, at);
            if (token == 0) continue;
            MemberInfo? member;
            try { member = module.ResolveMember(token, typeArgs, methodArgs); }
            catch (ArgumentException) { continue; }
            if (member is null) continue;
            if (op == OpCodes.Stsfld) yield return (Use.Store, member);
            else if (op == OpCodes.Ldsfld) yield return (Use.Load, member);
            else if (op == OpCodes.Ldsflda) yield return (Use.Address, member);
            else if (member is MethodBase && (op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj)) yield return (Use.Call, member);
        }
    }

    /// <summary>
    /// Expects at on the operand's first byte; a switch with 3 targets takes 4 + 4 * 3 = 16 bytes.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
