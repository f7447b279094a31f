/*
 * Checks a dependency rule by reading the compiled code of the game's own types. The test sorts
 * the component types of a running game into those kept alive and those of the main scene, then
 * looks for main scene types named in the kept ones' code. Referenced walks a type with its nested
 * types, NamedBy decodes the instructions of one method, and Named turns a resolved member into
 * types. Decoding has to get the size of each instruction right, since one wrong step misreads
 * what follows.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Kelvanto.Tests;

public sealed class KeepAliveTests
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>
    /// Keyed by the opcode's value as a short: one-byte codes keep their byte, two-byte codes have
    /// 0xFE as the high byte.
    /// </summary>
    private static readonly Dictionary<short, OpCode> CodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>
    /// What lives on from the intro asks the scene's mode, never one of the main scene's own objects. The registry is
    /// the one exception: it hands the scene's managers to whoever asks, and uses none of them itself.
    /// </summary>
    [Fact]
    public void What_outlives_the_scenes_never_reaches_into_the_main_scene()
    {
        using var game = Play.AsNewGuest();
        var scenes = game.World.Scenes;
        var kept = OwnTypes(scenes.KeepAliveRoot.Descendants());
        // A type found on both sides counts as kept, so kept types may use one another.
        var mainScene = OwnTypes(scenes.ActiveRoot!.Children.ToArray()).Except(kept).ToHashSet();

        var reaches = kept
            .Where(type => type != typeof(ManagerController))
            .SelectMany(type => Referenced(type).Where(mainScene.Contains).Distinct().Select(main => (type, main)))
            .Select(reach => $"{reach.type.Name} uses {reach.main.Name}");

        Assert.Empty(reaches);
    }

    private static HashSet<Type> OwnTypes(IEnumerable<Component> components) =>
        [.. components.Select(component => component.GetType()).Where(type => type.Assembly == typeof(Play).Assembly
            || type.Assembly == typeof(GameDatabase).Assembly)];

    /// <summary>The types that a type's code, its lambdas and its async steps name.</summary>
    private static IEnumerable<Type> Referenced(Type type) =>
        from each in WithNested(type)
        from method in each.GetMethods(Declared).Cast<MethodBase>().Concat(each.GetConstructors(Declared))
        from named in NamedBy(each, method)
        select named;

    /// <summary>
    /// Lambda bodies and async steps sit in nested types, at times several levels down, hence the
    /// recursion.
    /// </summary>
    private static IEnumerable<Type> WithNested(Type type) =>
        type.GetNestedTypes(Declared).SelectMany(WithNested).Prepend(type);

    private static IEnumerable<Type> NamedBy(Type type, MethodBase method)
    {
        // Abstract methods have no body; the empty array makes them name nothing.
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var typeArguments = type.IsGenericType ? type.GetGenericArguments() : null;
        // The check is needed for constructors too, whose GetGenericArguments throws.
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            // The byte 0xFE announces a two-byte code: FE 01 is looked up as 0xFE01 and has size
            // 2.
            var value = il[at] == OpCodes.Prefix1.Value ? (short)(0xFE00 | il[at + 1]) : il[at];
            var code = CodesByValue[value];
            at += code.Size;
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
                or OperandType.InlineTok)
            {
                // The token is the operand, which starts right after the code, so it is read
                // before the position moves on. The type arguments let tokens inside generic code
                // resolve.
                var member = type.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                foreach (var named in Named(member))
                {
                    yield return named;
                }
            }

            at += OperandSize(code.OperandType, il, at);
        }
    }

    /// <summary>
    /// Gives the bytes to skip after the code. A switch holds a count and then that many four-byte
    /// targets, so three targets take 4 * (1 + 3) = 16.
    /// </summary>
    private static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => sizeof(int) * (1 + BitConverter.ToInt32(il, at)),
        _ => sizeof(int),
    };

    private static IEnumerable<Type> Named(MemberInfo? member)
    {
        IEnumerable<Type> types = member switch
        {
            Type type => [type],
            MethodInfo { IsGenericMethod: true } method => [method.DeclaringType!, .. method.GetGenericArguments()],
            { DeclaringType: { } declaring } => [declaring],
            _ => [],
        };
        // A generic type counts together with its arguments, so a List of some manager names that
        // manager as well.
        return types.SelectMany(each => each.IsGenericType ? each.GetGenericArguments().Prepend(each) : [each]);
    }
}
