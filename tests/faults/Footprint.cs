/*
 * Estimates the memory reachable from some root objects by walking their graph breadth first with
 * reflection. The constructor does the whole walk: IsCounted decides what belongs, SizeOf gives an
 * object's own bytes and PartsOf yields what to visit next. The sums are fixed after that, so
 * growth is measured by building a second instance later and passing the first to GrowthSince.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmoro.Tests;

/// <summary>
/// The memory that some objects keep alive, in rough bytes for each type. The collector's own figure would count every other
/// test of the process. Shared content, the runtime's machinery and the spare room of collections are left out.
/// </summary>
public sealed class Footprint
{
    private const int BytesPerSlot = 8;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = [];

    private static readonly Type[] Shared =
    [
        typeof(ContentLibrary), typeof(Template), typeof(Model), typeof(Picture), typeof(FontSet), typeof(Sound), typeof(Theme),
        typeof(ArenaMap), typeof(AppOptions),
    ];

    private readonly Dictionary<string, long> _bytes = [];

    public Footprint(params object[] roots)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var waiting = new Queue<(object? Item, string Holder)>(roots.Select(root => ((object?)root, "")));
        while (waiting.TryDequeue(out var next))
        {
            // Reading a struct field by reflection boxes it anew, so identity means nothing for
            // value types. Only reference objects go through the set, which counts them once and
            // ends cycles.
            if (next.Item is not { } item || !IsCounted(item) || !(item is ValueType || seen.Add(item)))
                continue;
            // An array type reports the namespace of its elements, so arrays are ruled out here
            // and charged to their holder.
            bool isOurs = IsOurs(item.GetType()) && item is not Array;
            string account = isOurs ? item.GetType().Name : next.Holder;
            _bytes[account] = _bytes.GetValueOrDefault(account) + SizeOf(item);
            // Contents are charged to the field until another type of ours is reached. A list of
            // three distinct four-letter strings in field b of type A adds 3 * 8 + 3 * 8 = 48
            // bytes to "A.b".
            foreach (var (part, field) in PartsOf(item))
                waiting.Enqueue((part, isOurs ? $"{account}.{field}" : account));
        }
    }

    public long Bytes => _bytes.Values.Sum();

    /// <summary>The types and fields that have grown most.</summary>
    public string GrowthSince(Footprint earlier) => string.Join(", ", _bytes
        .Select(entry => (entry.Key, Growth: entry.Value - earlier._bytes.GetValueOrDefault(entry.Key)))
        .OrderByDescending(entry => entry.Growth)
        .Take(8));

    private static bool IsOurs(Type type) => type.Namespace?.StartsWith("Velmoro", StringComparison.Ordinal) == true;

    private static bool IsCounted(object item) => item is string or Array or Delegate or ITuple
        || item.GetType().Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true
        || (IsOurs(item.GetType())
            && item.GetType().Assembly != typeof(HeadlessApp).Assembly
            && !Array.Exists(Shared, type => type.IsInstanceOfType(item)));

    /// <summary>
    /// Arrays are ICollection too and must meet the zero case first, or a list's backing array
    /// would be counted on top of its Count. HashSet has no non-generic ICollection, so its Count
    /// is read by reflection.
    /// </summary>
    private static long SizeOf(object item) => item switch
    {
        string text => text.Length * sizeof(char),
        Array or ValueType => 0,
        ICollection items => items.Count * BytesPerSlot,
        IEnumerable => (item.GetType().GetProperty("Count")?.GetValue(item) as int? ?? 0) * BytesPerSlot,
        _ => FieldsOf(item.GetType()).Length * BytesPerSlot,
    };

    private static IEnumerable<(object? Part, string Field)> PartsOf(object item) => item switch
    {
        string => [],
        Destroyable gone when gone == null => [],
        Delegate handlers => handlers.GetInvocationList().Select(handler => (handler.Target, "")),
        Array array when array.GetType().GetElementType()!.IsPrimitive => [],
        IList items => items.Cast<object?>().Select(part => (part, "")),
        _ => FieldsOf(item.GetType())
            .Where(field => !field.FieldType.IsPrimitive && !field.FieldType.IsEnum)
            .Select(field => (field.GetValue(item), field.Name)),
    };

    /// <summary>
    /// Reflection does not return the private fields of base types, so each level takes what it
    /// declares and adds the list of its base.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type? type) => type is null ? [] : Fields.GetOrAdd(type, _ =>
    [
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly),
        .. FieldsOf(type.BaseType),
    ]);
}
