using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tidewick.Engine;

/// <summary>Makes a dormant deep copy of a tree, in which every reference into the tree points into the copy.</summary>
sealed class TreeCopier
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Copy)> components = [];

    public static (SceneObject Root, T Counterpart) Copy<T>(T original) where T : Entity
    {
        var copier = new TreeCopier();
        var root = copier.CopyShape(original as SceneObject ?? ((Component)(Entity)original).Owner);
        foreach (var (source, copy) in copier.components)
            copier.CopyFields(source, copy);
        return (root, (T)copier.copies[original]);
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
        foreach (var field in FieldsByType.GetOrAdd(source.GetType(), FindFields))
            field.SetValue(copy, CopyValue(field.GetValue(source)));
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
            _ => CopyFields(value, copies[value] = RuntimeHelpers.GetUninitializedObject(value.GetType())),
        };
    }

    Delegate? CopyDelegate(Delegate listeners) => Delegate.Combine([.. listeners.GetInvocationList().Select(listener =>
        listener.Target is Entity target && copies.TryGetValue(target, out var twin)
            ? listener.Method.CreateDelegate(listener.GetType(), twin)
            : listener)]);

    Array CopyArray(Array array)
    {
        var copy = (Array)(copies[array] = array.Clone());
        if (array.Rank == 1 && !array.GetType().GetElementType()!.IsPrimitive)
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

    /// <summary>A plain record is copied whole; a component only in what a scene builder could have set.</summary>
    static FieldInfo[] FindFields(Type type)
    {
        bool isComponent = type.IsAssignableTo(typeof(Component));
        List<FieldInfo> fields = [];
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(Declared))
            {
                var property = field.Name.EndsWith(">k__BackingField")
                    ? level.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)
                    : null;
                bool isAuthored = field.IsPublic || field.IsDefined(typeof(CopiedAttribute)) || IsAuthored(property);
                if ((isAuthored || !isComponent) && !((MemberInfo?)property ?? field).IsDefined(typeof(NotCopiedAttribute)))
                    fields.Add(field);
            }
        }
        return [.. fields];
    }

    static bool IsAuthored(PropertyInfo? property) => property is { GetMethod.IsPublic: true, SetMethod: null or { IsPublic: true } };
}
