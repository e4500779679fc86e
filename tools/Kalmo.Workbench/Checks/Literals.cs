using System.Reflection;
using System.Reflection.Emit;

namespace Kalmo.Workbench;

/// <summary>A string that is written out as the argument of a call.</summary>
public sealed record Literal(string Text, ParameterInfo Parameter, MethodBase Caller)
{
    /// <summary>The class that the call is written in, past those that the compiler makes for lambdas and routines.</summary>
    public string Place => Caller.DeclaringType!.FullName!.Split('+')[0];
}

/// <summary>Reads compiled code for literal arguments, which finds the names that a game asks for on paths no run has taken.</summary>
public static class Literals
{
    const BindingFlags Everything = GameStatics.Declared | BindingFlags.Instance;

    static readonly Dictionary<short, OpCode> Codes =
        typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    public static IEnumerable<Literal> In(IEnumerable<Type> types) =>
        types.SelectMany(type => type.GetMembers(Everything)).OfType<MethodBase>().SelectMany(In);

    // Follows the evaluation stack, where each slot is the literals that it may hold: both arms of "a ? b : c" count.
    static IEnumerable<Literal> In(MethodBase method)
    {
        List<string[]> stack = [];
        Dictionary<int, List<string[]>> stackAtJumpTarget = [];
        var fallsThrough = true;
        foreach (var (offset, code, operand) in Instructions(method.GetMethodBody()?.GetILAsByteArray() ?? []))
        {
            if (stackAtJumpTarget.Remove(offset, out var jumped))
                stack = fallsThrough ? Merged(stack, jumped) : jumped;

            var callee = code is { FlowControl: FlowControl.Call, OperandType: OperandType.InlineMethod }
                ? Resolve(method, operand)
                : null;
            if (callee is null)
            {
                Pop(stack, Slots(code.StackBehaviourPop));
                string[] pushed = code == OpCodes.Ldstr ? [method.Module.ResolveString(operand)] : [];
                stack.AddRange(Enumerable.Repeat(pushed, Slots(code.StackBehaviourPush)));
            }
            else
            {
                foreach (var parameter in Enumerable.Reverse(callee.GetParameters()))
                {
                    foreach (var text in Pop(stack, 1))
                        yield return new(text, parameter, method);
                }
                Pop(stack, callee.IsStatic || code == OpCodes.Newobj ? 0 : 1);
                if (code == OpCodes.Newobj || callee is MethodInfo { ReturnType: var result } && result != typeof(void))
                    stack.Add([]);
            }

            if (code.OperandType is OperandType.InlineBrTarget or OperandType.ShortInlineBrTarget)
                stackAtJumpTarget[operand] = Merged(stack, stackAtJumpTarget.GetValueOrDefault(operand, stack));
            fallsThrough = code.FlowControl is not (FlowControl.Branch or FlowControl.Return or FlowControl.Throw);
        }
    }

    /// <summary>The operand is a token, or the offset that a branch goes to.</summary>
    static IEnumerable<(int Offset, OpCode Code, int Operand)> Instructions(byte[] body)
    {
        for (var offset = 0; offset < body.Length;)
        {
            var code = Codes[body[offset] == 0xFE ? (short)(0xFE00 | body[offset + 1]) : body[offset]];
            var at = offset + code.Size;
            var next = at + code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(body, at),
                _ => 4,
            };
            yield return (offset, code, code.OperandType switch
            {
                OperandType.ShortInlineBrTarget => next + (sbyte)body[at],
                OperandType.InlineBrTarget => next + BitConverter.ToInt32(body, at),
                _ => next - at == 4 ? BitConverter.ToInt32(body, at) : 0,
            });
            offset = next;
        }
    }

    static MethodBase? Resolve(MethodBase caller, int token) => caller.Module.ResolveMethod(
        token, caller.DeclaringType!.GetGenericArguments(), caller.IsGenericMethod ? caller.GetGenericArguments() : null);

    // The behaviours are named for their slots: Pop0, Popi, Popref_popi_pop1.
    static int Slots(StackBehaviour behaviour) =>
        behaviour is StackBehaviour.Pop0 or StackBehaviour.Push0 ? 0 : behaviour.ToString().Count('_') + 1;

    static string[] Pop(List<string[]> stack, int count)
    {
        var top = stack.LastOrDefault([]);
        count = Math.Min(count, stack.Count);
        stack.RemoveRange(stack.Count - count, count);
        return top;
    }

    static List<string[]> Merged(List<string[]> a, List<string[]> b) =>
        [.. a.Zip(b, (first, second) => first.Union(second).ToArray())];
}
