/*
 * Turns content nodes into values of a given .NET type in two phases. Compile checks the node
 * against the type and throws on bad content; the maker it returns then builds the value whenever
 * it is called. Constants are tried first, then template references, lists, maps and finally plain
 * classes, whose members CompileMembers passes back to Compile. A maker hands out the same
 * constant each time, but builds lists, maps and records anew. Without TemplateReferences, the
 * makers only pass the instance along, so it may be null, as it is in DataNode.Read.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Velmoro.Platform;

/// <summary>Makes a field's value for one instance of a template.</summary>
internal delegate object? ValueMaker(TemplateInstance instance);

/// <summary>Checks content values against the types that take them, once, and answers how to make them.</summary>
internal static class ValueReader
{
    private const BindingFlags Settable = BindingFlags.Instance | BindingFlags.Public;

    public static ValueMaker Compile(Type type, DataNode node, TemplateReferences? references)
    {
        // A float? is read as a float, since a boxed float fits both.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // An empty item in a list of int? goes on from here and fails as a number. Empty members
        // do not get this far, as CompileMembers skips them.
        if (node.IsEmpty && !type.IsValueType)
            return _ => null;
        // Null here means that the type is none of the constant kinds, so the search goes on.
        if (ReadConstant(type, node) is { } constant)
            return _ => constant;
        if (references?.Compile(type, node) is { } reference)
            return reference;
        if (type.IsArray || IsGeneric(type, typeof(List<>), typeof(IReadOnlyList<>)))
            return CompileList(type, node, references);
        if (IsGeneric(type, typeof(Dictionary<,>), typeof(IReadOnlyDictionary<,>)))
            return CompileMap(type, node, references);

        var fill = CompileMembers(type, node.Entries, references);
        return instance =>
        {
            // A struct is boxed once here, so the setters change the same box that is returned.
            object record = Activator.CreateInstance(type)!;
            fill(record, instance);
            return record;
        };
    }

    /// <summary>Answers how to set the members that a map's keys name. An empty value leaves the member's default.</summary>
    public static Action<object, TemplateInstance> CompileMembers(Type type, IEnumerable<MapEntry> entries, TemplateReferences? references)
    {
        var members = new List<(Action<object, object?> Set, ValueMaker Make)>();
        foreach (var (key, value) in entries)
        {
            // The member is looked up even when the value is empty, so that a misspelled key is
            // still reported.
            var (memberType, set) = FindMember(type, key);
            if (!value.IsEmpty)
                members.Add((set, Compile(memberType, value, references)));
        }
        return (target, instance) =>
        {
            foreach (var (set, make) in members)
                set(target, make(instance));
        };
    }

    // The exact spelling wins, since a few client classes have members that differ only in case.
    private static (Type Type, Action<object, object?> Set) FindMember(Type type, ScalarNode key)
    {
        var candidates = type.GetMember(key.Text, MemberTypes.Field | MemberTypes.Property, Settable | BindingFlags.IgnoreCase);
        // True sorts last, hence the descending order. Members without public write access are
        // passed over, but a public init accessor counts as a setter, so "outlineWidth" can set
        // Recipe.OutlineWidth.
        foreach (var member in candidates.OrderByDescending(member => member.Name == key.Text))
        {
            if (member is FieldInfo { IsInitOnly: false } field)
                return (field.FieldType, field.SetValue);
            if (member is PropertyInfo { SetMethod.IsPublic: true } property)
                return (property.PropertyType, SetterOf(property));
        }
        throw key.Error($"{type.Name} has no field '{key.Text}'");
    }

    // A template sets its components' properties each time it is instantiated, which a typed delegate does many times
    // faster than reflection. A struct's setter would change only a copy, so a record that is a struct keeps reflection.
    private static Action<object, object?> SetterOf(PropertyInfo property) => property.DeclaringType is { IsValueType: false } owner
        ? (Action<object, object?>)typeof(ValueReader)
            .GetMethod(nameof(TypedSetter), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(owner, property.PropertyType)
            .Invoke(null, [property.SetMethod])!
        : property.SetValue;

    /// <summary>
    /// The delegate takes the owner as its first argument, so one serves all instances. The cast to
    /// TValue also unboxes a float into a float?.
    /// </summary>
    private static Action<object, object?> TypedSetter<TOwner, TValue>(MethodInfo setter)
    {
        var set = setter.CreateDelegate<Action<TOwner, TValue>>();
        return (target, value) => set((TOwner)target, (TValue)value!);
    }

    private static object? ReadConstant(Type type, DataNode node)
    {
        if (type == typeof(DataNode))
            return node;
        if (type == typeof(string))
            return node.Text;
        // This must precede the test for primitives, as bool is one too and "true" would be read
        // as a sum.
        if (type == typeof(bool))
            return bool.TryParse(node.Text, out bool flag) ? flag : throw node.Error($"'{node.Text}' is neither true nor false");
        if (type.IsEnum)
            return ReadEnum(type, node);
        if (type.IsPrimitive)
            return ReadNumber(type, node);
        if (type == typeof(Vector2))
            return ReadVector(node, 2).AsVector2();
        if (type == typeof(Vector3))
            return ReadVector(node, 3).AsVector3();
        if (type == typeof(Vector4))
            return ReadVector(node, 4);
        // A type that has both a notation and a path reads a single value as the path, and a list
        // or map as the notation.
        if (Implements(type, typeof(IContentValue<>)) && (node is not ScalarNode || !Implements(type, typeof(IResource<>))))
            return CallFor(type, nameof(ReadOwnNotation), node);
        return Implements(type, typeof(IResource<>)) ? CallFor(type, nameof(ReadResource), node) : null;
    }

    private static object ReadEnum(Type type, DataNode node) => Enum.TryParse(type, node.Text, ignoreCase: true, out object? member)
        ? member
        : throw node.Error($"'{node.Text}' is not one of {string.Join(", ", Enum.GetNames(type).Take(20))}");

    private static object ReadNumber(Type type, DataNode node)
    {
        try
        {
            // Whole-number types round, with halves going to the even neighbour: "5 / 2" gives 2
            // and "7 / 2" gives 4. A 300 for a byte overflows and is reported with its line.
            return Convert.ChangeType(Arithmetic.Evaluate(node), type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw node.Error($"{node.Text} is out of range");
        }
    }

    /// <summary>One number stands for all axes, and [x, y] for [x, y, 0].</summary>
    private static Vector4 ReadVector(DataNode node, int axes)
    {
        // This fills all four components, and the caller drops those its type lacks.
        if (node is ScalarNode)
            return new Vector4((float)Arithmetic.Evaluate(node));
        // The pair (2, 3) lets [4, 5] through for a Vector3, whose z then stays 0. A Vector4 needs
        // all four numbers.
        if (node.Items.Count != axes && (node.Items.Count, axes) != (2, 3))
            throw node.Error($"expected {axes} numbers");

        var vector = Vector4.Zero;
        for (int axis = 0; axis < node.Items.Count; axis++)
            vector[axis] = (float)Arithmetic.Evaluate(node.Items[axis]);
        return vector;
    }

    private static T ReadOwnNotation<T>(DataNode node) where T : IContentValue<T> => T.Read(node);

    private static T ReadResource<T>(DataNode node) where T : class, IResource<T> =>
        node.Source.Content.Load<T>(node.Text) ?? throw node.Error($"there is no {typeof(T).Name} '{node.Text}'");

    private static ValueMaker CompileList(Type type, DataNode node, TemplateReferences? references)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        // ToArray compiles the items at once, so that a bad one is reported now and not when a
        // value is first made.
        var items = node.Items.Select(item => Compile(itemType, item, references)).ToArray();
        return instance =>
        {
            var array = Array.CreateInstance(itemType, items.Length);
            for (int i = 0; i < items.Length; i++)
                array.SetValue(items[i](instance), i);
            // An array already is an IReadOnlyList, while a List is constructed from its items.
            return type.IsArray || type.IsInterface ? array : Activator.CreateInstance(type, [array]);
        };
    }

    private static ValueMaker CompileMap(Type type, DataNode node, TemplateReferences? references)
    {
        var types = type.GenericTypeArguments;
        var mapType = typeof(Dictionary<,>).MakeGenericType(types);
        var entries = node.Entries
            .Select(entry => (Key: Compile(types[0], entry.Key, references), Value: Compile(types[1], entry.Value, references)))
            .ToArray();
        return instance =>
        {
            var map = (IDictionary)Activator.CreateInstance(mapType)!;
            // Keys that differ as text may convert to the same value, such as "1" and "1.0" for an
            // int. The later entry then wins.
            foreach (var (key, value) in entries)
                map[key(instance)!] = value(instance);
            return map;
        };
    }

    private static bool IsGeneric(Type type, params Type[] definitions) =>
        type.IsGenericType && definitions.Contains(type.GetGenericTypeDefinition());

    /// <summary>
    /// The type must be its own type argument, as the constraints of ReadOwnNotation and
    /// ReadResource demand. A class that only inherits the interface from its base does not match.
    /// </summary>
    private static bool Implements(Type type, Type definition) =>
        type.GetInterfaces().Any(face => IsGeneric(face, definition) && face.GenericTypeArguments[0] == type);

    /// <summary>
    /// DoNotWrapExceptions lets a ContentException arrive as it is, not inside a
    /// TargetInvocationException.
    /// </summary>
    private static object CallFor(Type type, string genericMethod, DataNode node) => typeof(ValueReader)
        .GetMethod(genericMethod, BindingFlags.Static | BindingFlags.NonPublic)!
        .MakeGenericMethod(type)
        .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node], null)!;
}
