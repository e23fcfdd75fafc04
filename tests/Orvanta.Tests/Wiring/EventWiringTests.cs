/*
 * Looks for public events without a subscriber by reading the IL of the product's assemblies.
 * CalledMethods walks the instructions of a type's methods and yields a key for each method they
 * refer to; Accessors yields the keys under which a subscription to an event can appear. An event
 * with none of its keys among the called ones is reported by name. The Sample class at the end
 * tests the reader itself, on one event that is subscribed to and one that is not.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Orvanta.Tests.Wiring;

/// <summary>
/// The compiler refuses an event that nothing raises; this refuses its twin, an event that is raised and that nothing
/// of the product listens to, which is a message sent to nobody. Subscribers are found in the compiled code: every
/// call of an event's add accessor, or of the interface accessor that it implements.
/// </summary>
public sealed class EventWiringTests
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them, so they are not read
    /// or reported again.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static;

    /// <summary>
    /// One type stands for each assembly. The test assembly is not listed, so a subscription made
    /// only by a test does not count.
    /// </summary>
    private static readonly Assembly[] s_product =
    [
        typeof(Orvanta.Engine.Scene.World).Assembly,
        typeof(Orvanta.Game.App.OrvantaApp).Assembly,
        typeof(Orvanta.Site.Website).Assembly,
        typeof(Orvanta.Desktop.DesktopGame).Assembly,
        typeof(Orvanta.Server.SiteServer).Assembly,
    ];

    /// <summary>
    /// Keyed by the signed 16-bit value, which is negative for two-byte instructions: FE 01 becomes
    /// 0xFE01, or -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> s_opCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void EveryPublicEventThatIsRaisedHasASubscriberInTheProduct()
    {
        var called = s_product.SelectMany(assembly => assembly.GetTypes()).SelectMany(CalledMethods)
            .ToHashSet();
        var unheard = s_product.SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetEvents(Declared).Where(IsPublic).Select(@event => (type, @event)))
            .Where(pair => IsRaised(pair.type))
            .Where(pair => !Accessors(pair.type, pair.@event).Any(called.Contains))
            .Select(pair => $"{pair.type.FullName}.{pair.@event.Name}");

        Assert.True(!unheard.Any(), $"Raised for nobody: {string.Join(", ", unheard)}");
    }

    [Fact]
    public void ASubscriptionInsideALambdaIsFound()
    {
        // The compiler may put a lambda's body into a method of the type itself or into a nested
        // class, so both are searched.
        var called = CalledMethods(typeof(Sample)).Concat(typeof(Sample).GetNestedTypes(Declared)
            .SelectMany(CalledMethods)).ToHashSet();

        Assert.Contains(Key(typeof(Sample).GetEvent(nameof(Sample.Heard))!.AddMethod!), called);
        Assert.DoesNotContain(Key(typeof(Sample).GetEvent(nameof(Sample.Unheard))!.AddMethod!), called);
    }

    private static bool IsPublic(EventInfo @event) => @event.AddMethod is { IsPublic: true };

    /// <summary>
    /// The compiler has seen to it that a field-like event is raised; one with accessors of its own is taken to be.
    /// An interface's event is raised by those who implement it, and judged with theirs.
    /// </summary>
    private static bool IsRaised(Type type) => !type.IsInterface;

    /// <summary>
    /// A subscriber that holds the object as an interface calls the interface's accessor, not the
    /// class's. Either one counts as a subscription.
    /// </summary>
    private static IEnumerable<(Module, int)> Accessors(Type type, EventInfo @event)
    {
        yield return Key(@event.AddMethod!);
        foreach (var contract in type.IsInterface ? [] : type.GetInterfaces())
        {
            var map = type.GetInterfaceMap(contract);
            // The two arrays of the map run in parallel, so the index of the class's accessor
            // finds the interface's. It is -1 when the interface does not declare this event.
            var index = Array.IndexOf(map.TargetMethods, @event.AddMethod);
            if (index >= 0)
            {
                yield return Key(map.InterfaceMethods[index]);
            }
        }
    }

    /// <summary>
    /// A metadata token is unique only within its module, hence the pair. A method of a constructed
    /// generic type has the token of its definition, so a subscription on any construction matches.
    /// </summary>
    private static (Module, int) Key(MethodBase method) => (method.Module, method.MetadataToken);

    private static IEnumerable<(Module, int)> CalledMethods(Type type)
    {
        // Constructors are read too, since objects often subscribe while they are being built.
        IEnumerable<MethodBase> methods = [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
        foreach (var method in methods)
        {
            // Abstract and external methods have no IL to read.
            if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            {
                continue;
            }

            // The step depends on the instruction, so the body moves the position: first past the
            // opcode, then past its operand. One wrong size would make operand bytes pass for
            // instructions from there on.
            for (var at = 0; at < code.Length;)
            {
                // The byte FE introduces a two-byte opcode; other opcodes are a single byte.
                var value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
                var opCode = s_opCodes[value];
                at += opCode.Size;
                if (opCode.OperandType == OperandType.InlineMethod
                    && Resolve(method, BitConverter.ToInt32(code, at)) is { } called)
                {
                    yield return Key(called);
                }

                at += OperandSize(opCode.OperandType, code, at);
            }
        }
    }

    /// <summary>
    /// Tokens in generic code can refer to type parameters, so the arguments of the calling type
    /// and method are passed along. A reference that cannot be resolved gives null and is left out
    /// of the called methods.
    /// </summary>
    private static MethodBase? Resolve(MethodBase caller, int token)
    {
        try
        {
            return caller.Module.ResolveMethod(
                token,
                caller.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null,
                caller.IsGenericMethod ? caller.GetGenericArguments() : null);
        }
        catch (Exception failure) when (failure is ArgumentException or TypeLoadException or FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Expects the position just after the opcode. A switch stores a count and then four bytes per
    /// target, so three targets take 4 + 12 = 16 bytes; the default covers tokens, long branches
    /// and other four-byte operands.
    /// </summary>
    private static int OperandSize(OperandType type, byte[] code, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };

    private sealed class Sample
    {
        public event Action? Heard;

        public event Action? Unheard;

        public void Raise()
        {
            Heard?.Invoke();
            Unheard?.Invoke();
        }

        /// <summary>
        /// This is never run. It only has to be compiled, so that the subscription exists in the IL
        /// of a lambda.
        /// </summary>
        public Action Listen() => () => Heard += () => { };
    }
}
