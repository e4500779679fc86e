/*
 * Follows the object graph from the holders' static members, measuring the sprites it meets and
 * building the templates, then measures the sprites whose names are written as literals in code.
 * Walk reads each member that Sources yields and passes the value to Visit, which inspects it and
 * goes on into what Parts returns. The whole walk shares one empty game and one set of seen
 * objects, so an object reached from two members is inspected under the first only.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>Every sprite loads and every template builds that the game's static members and authored tables lead to.</summary>
/// <param name="holders">The classes whose static members lead to content.</param>
/// <param name="code">The classes whose code is searched for the names of sprites.</param>
public sealed class AssetCheck(IEnumerable<Type> holders, IEnumerable<Type> code) : IContentCheck
{
    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public AssetCheck() : this(GameStatics.Types, typeof(KalmoGame).Assembly.GetTypes()) { }

    public string Name => "Sprites and templates";

    /// <summary>
    /// The literals cover sprites made inside method bodies, which no static member need lead to;
    /// only text passed to a Sprite constructor is kept.
    /// </summary>
    public IEnumerable<string> FindFaults() =>
    [
        .. Walk(holders, Load),
        .. Literals.In(code)
            .Where(literal => literal.Parameter.Member is ConstructorInfo maker && maker.DeclaringType == typeof(Sprite))
            .SelectMany(literal => Faults.Of(literal.Place, () => Load(new Sprite(literal.Text)))),
    ];

    /// <summary>Shows every authored thing to an inspector, building the templates on the way, and lists the failures.</summary>
    public static List<string> Walk(IEnumerable<Type> holders, Action<object> inspect)
    {
        using var game = Playtest.Empty();
        // Compared by reference, so equal but separate objects are each visited, while a cycle of
        // references ends.
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        HashSet<(Type, MethodInfo)> underWay = [];
        List<string> faults = [];
        foreach (var type in holders)
        {
            foreach (var (member, read) in Sources(type))
            {
                // The member is read inside the guarded call, so a getter that throws is reported
                // under its own name, as are the errors that building its templates leaves in the
                // game.
                faults.AddRange(Faults.Of($"{type.Name}.{member.Name}", () =>
                {
                    Visit(read());
                    game.FailOnErrors();
                }));
            }
        }
        return faults;

        void Visit(object? value)
        {
            if (value is null or string or Delegate || value.GetType().IsPrimitive || value is Enum || !seen.Add(value))
                return;
            inspect(value);

            // Templates that are made anew on each use may lead to one another for ever.
            var recipe = value is ITemplate<Component> ? Fields(value).OfType<Delegate>().FirstOrDefault()?.Method : null;
            // A template made anew is a new object and passes the seen test, but its delegate
            // still points to the same method. If A builds B and B builds a fresh A, the second A
            // is inspected and not built again.
            if (recipe is not null && !underWay.Add((value.GetType(), recipe)))
                return;
            try
            {
                foreach (var part in Parts(value))
                    Visit(part);
            }
            finally
            {
                // Only nesting is barred: once this branch is done, the same recipe may be built
                // again elsewhere.
                underWay.Remove((value.GetType(), recipe!));
            }
        }
    }

    static void Load(object value)
    {
        if (value is Sprite sprite && sprite.Size is not { X: > 0, Y: > 0 })
            throw new InvalidDataException($"the sprite \"{sprite.Name}\" has no size");
    }

    // Only getters of content are called: any other may need a scene, or do something.
    static IEnumerable<(MemberInfo Member, Func<object?> Read)> Sources(Type type)
    {
        foreach (var field in type.GetFields(GameStatics.Declared).Where(field => !field.IsLiteral))
            yield return (field, () => field.GetValue(null));
        foreach (var method in type.GetMethods(GameStatics.Declared))
        {
            // A method marked as authored counts whatever it returns; a property getter counts
            // only when its type leads to content.
            var isContent = method.IsDefined(typeof(AuthoredAttribute)) || method.IsSpecialName && IsContent(method.ReturnType);
            if (isContent && !method.IsAbstract && method.GetParameters() is [])
                yield return (method, () => method.Invoke(null, null));
        }
    }

    /// <summary>
    /// Looks through arrays and type arguments, so a dictionary from a colour to Sprite[] counts:
    /// first its type argument, then the array's element.
    /// </summary>
    static bool IsContent(Type type) =>
        type == typeof(Sprite) || type.IsAssignableTo(typeof(ITemplate<Component>))
        || type.GetElementType() is { } element && IsContent(element) || type.GenericTypeArguments.Any(IsContent);

    /// <summary>
    /// The order of the cases matters: sprites and templates must be caught before the case that
    /// opens the game's own objects by their fields. Collections are copied to a list first, so
    /// that building a template cannot upset the enumeration.
    /// </summary>
    static IEnumerable<object?> Parts(object value) => value switch
    {
        Sprite or Runtime => [],
        ITemplate<Component> template => [Built(template)],
        IEnumerable items when !IsOurs(value.GetType()) => items.Cast<object?>().ToList(),
        _ when IsOurs(value.GetType()) || value is ITuple || value.GetType().Name.StartsWith("KeyValuePair") => Fields(value),
        _ => [],
    };

    static SceneObject Built(ITemplate<Component> template) =>
        template.Build().gameObject ?? throw new InvalidDataException($"the {template.Type.Name} that it builds is on no object");

    static IEnumerable<object?> Fields(object value)
    {
        // Reflection does not return a base class's private fields from the derived type, so each
        // level is asked for its own; DeclaredOnly keeps inherited fields from coming twice.
        for (var type = value.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields))
                yield return field.GetValue(value);
        }
    }

    /// <summary>
    /// An array of a game type belongs to the game's assembly too; it is excluded here so that
    /// Parts goes through its items, not its fields.
    /// </summary>
    static bool IsOurs(Type type) =>
        !type.IsArray && (type.Assembly == typeof(KalmoGame).Assembly || type.Assembly == typeof(Entity).Assembly);
}
