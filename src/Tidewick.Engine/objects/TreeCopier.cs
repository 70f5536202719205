using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tidewick.Engine;

/// <summary>Makes a dormant deep copy of a tree, in which every reference into the tree points into the copy.</summary>
sealed class TreeCopier
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, Members> MembersByType = new();
    static readonly ConcurrentDictionary<Type, bool> RecordTypes = new();
    static readonly ConcurrentDictionary<Type, bool> PlainTypes = new();
    static readonly string EngineName = typeof(Entity).Assembly.GetName().Name!;

    /// <summary>
    /// The last copier's tables, emptied, for the next copy on the thread: grown anew for every copy, they were a good part
    /// of what copying a card or a screen allocates. A copy that a constructor starts during another makes tables of its own.
    /// </summary>
    [ThreadStatic]
    static TreeCopier? spare;

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Copy)> components = [];

    public static (SceneObject Root, T Counterpart) Copy<T>(T original) where T : Entity
    {
        var copier = spare ?? new TreeCopier();
        spare = null;
        try
        {
            var root = copier.CopyShape(original as SceneObject ?? ((Component)(Entity)original).Owner);
            foreach (var (source, copy) in copier.components)
                copier.CopyFields(source, copy);
            return (root, (T)copier.copies[original]);
        }
        finally
        {
            // Emptied, so that the tables hold on to nothing of the tree.
            copier.copies.Clear();
            copier.components.Clear();
            spare = copier;
        }
    }

    /// <summary>
    /// Finds on a worker what copying the tree takes for each kind of component in it: the members to copy and the hooks
    /// to call. Reflection takes a fraction of a millisecond for each kind, and the first copy of a screen meets dozens.
    /// </summary>
    public static SceneObject Prepare(SceneObject tree)
    {
        var kinds = tree.Tree().SelectMany(part => part.Components).Select(component => component.GetType()).Distinct().ToArray();
        Task.Run(() =>
        {
            foreach (var kind in kinds)
            {
                MembersByType.GetOrAdd(kind, FindMembers);
                Hooks.Of(kind);
            }
        });
        return tree;
    }

    SceneObject CopyShape(SceneObject source)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActive(source.ActiveSelf);
        copy.CopyPoseFrom(source);
        copies[source] = copy;
        foreach (var component in source.Components)
        {
            var twin = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            copies[component] = twin;
            components.Add((component, twin));
        }
        foreach (var child in source.Children)
            CopyShape(child).SetParent(copy, keepWorld: false);
        return copy;
    }

    object CopyFields(object source, object copy)
    {
        var members = MembersByType.GetOrAdd(source.GetType(), FindMembers);
        foreach (var field in members.Plain)
            field.SetValue(copy, field.GetValue(source));
        foreach (var field in members.Fields)
            field.SetValue(copy, CopyValue(field.GetValue(source)));
        foreach (var property in members.Properties)
            property.SetValue(copy, CopyValue(property.GetValue(source)));
        return copy;
    }

    object? CopyValue(object? value)
    {
        if (value is null or string or Asset or Enum or MemberInfo || value.GetType().IsPrimitive)
            return value;
        if (copies.TryGetValue(value, out var known))
            return known;
        return value switch
        {
            Entity => value,
            Routine => null,
            Delegate listeners => CopyDelegate(listeners),
            Array array => CopyArray(array),
            IList list when value.GetType() is { IsGenericType: true } type
                && type.GetGenericTypeDefinition() == typeof(List<>) => CopyList(list),
            IDictionary table => CopyTable(table),
            // Every field of a record is copied, so skipping its constructor loses nothing.
            _ when RecordTypes.GetOrAdd(value.GetType(), IsRecord) =>
                CopyFields(value, copies[value] = RuntimeHelpers.GetUninitializedObject(value.GetType())),
            _ => throw new NotSupportedException(
                $"A copy cannot take a {value.GetType()}: mark the field that holds it [NotCopied], or keep it out of the tree."),
        };
    }

    /// <summary>A value, or a class written for this engine. Anything else may hold state that a copy of its fields would break.</summary>
    static bool IsRecord(Type type) => type.IsValueType || type.Assembly == typeof(Entity).Assembly
        || type.Assembly.GetReferencedAssemblies().Any(name => name.Name == EngineName);

    Delegate? CopyDelegate(Delegate listeners) => Delegate.Combine([.. listeners.GetInvocationList().Select(listener =>
        listener.Target is Entity target && copies.TryGetValue(target, out var twin)
            ? listener.Method.CreateDelegate(listener.GetType(), twin)
            : listener)]);

    Array CopyArray(Array array)
    {
        var copy = (Array)(copies[array] = array.Clone());
        if (array.Rank == 1 && !IsPlain(array.GetType().GetElementType()!))
        {
            for (int i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i)), i);
        }
        return copy;
    }

    IList CopyList(IList list)
    {
        var copy = (IList)(copies[list] = Activator.CreateInstance(list.GetType())!);
        foreach (var item in list)
            copy.Add(CopyValue(item));
        return copy;
    }

    IDictionary CopyTable(IDictionary table)
    {
        var copy = (IDictionary)(copies[table] = Activator.CreateInstance(table.GetType())!);
        foreach (DictionaryEntry entry in table)
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        return copy;
    }

    /// <summary>
    /// A plain record is copied whole. A component is copied only in what a scene builder could have set: its public fields and
    /// public auto-properties, and the private state that is marked <see cref="CopiedAttribute"/>. An auto-property is copied
    /// through the field behind it, which is what setting it would do.
    /// </summary>
    static Members FindMembers(Type type)
    {
        bool isComponent = type.IsAssignableTo(typeof(Component));
        List<FieldInfo> fields = [];
        List<PropertyInfo> properties = [];
        for (var level = type; level is not null; level = level.BaseType)
        {
            fields.AddRange(level.GetFields(Declared).Where(field => !field.IsDefined(typeof(NotCopiedAttribute))
                && (!isComponent || field.IsPublic || field.IsDefined(typeof(CopiedAttribute)))));
            if (!isComponent)
                continue;
            foreach (var property in level.GetProperties(Declared).Where(IsAuthored))
            {
                if (BackingField(level, property) is { } backing)
                    fields.Add(backing);
                else
                    properties.Add(property);
            }
        }
        return new([.. fields.Where(field => IsPlain(field.FieldType))], [.. fields.Where(field => !IsPlain(field.FieldType))], [.. properties]);
    }

    /// <summary>The accessors of an auto-property are the compiler's, so setting it runs no code of ours.</summary>
    static bool IsAuthored(PropertyInfo property) =>
        property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0
        && property.GetMethod.IsDefined(typeof(CompilerGeneratedAttribute))
        && !property.IsDefined(typeof(NotCopiedAttribute));

    /// <summary>The field that the compiler keeps an auto-property in, when both of its accessors are the compiler's.</summary>
    static FieldInfo? BackingField(Type level, PropertyInfo property) =>
        property.SetMethod!.IsDefined(typeof(CompilerGeneratedAttribute))
        && level.GetField($"<{property.Name}>k__BackingField", Declared) is { } field && field.FieldType == property.PropertyType
            ? field
            : null;

    /// <summary>
    /// Whether a value of the type, once read out of a field, is a copy that shares nothing with the original: a primitive,
    /// an enumeration, a text, or a structure made only of those. Such a value is copied as it is read.
    /// </summary>
    static bool IsPlain(Type type) => PlainTypes.GetOrAdd(type, static type => type.IsPrimitive || type.IsEnum || type == typeof(string)
        || type.IsValueType && !type.IsByRefLike && type.GetFields(Declared).All(field =>
            !field.IsDefined(typeof(NotCopiedAttribute)) && field.FieldType != type && IsPlain(field.FieldType)));

    /// <param name="Plain">Fields whose values are copied as they are read; see <see cref="IsPlain"/>.</param>
    sealed record Members(FieldInfo[] Plain, FieldInfo[] Fields, PropertyInfo[] Properties);
}
