/*
 * Converts a YamlValue into an instance of a requested type by recursion: Bind picks a case from
 * the type, and arrays, lists, tables and records call Bind again for their parts. YamlValue.As
 * enters at Bind, while YamlValue.Into enters at Fill to set fields on an object that already
 * exists. Content that does not fit is refused through YamlValue.Mistake, which adds the file and
 * line. The class holds no state; Fill passes a finished record's origin to Content.Remember, so
 * that later complaints can name its place.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tidewick.Scenes;

/// <summary>
/// Turns YAML into the public fields and properties of a type, by name and without regard to case.
/// A type with a static <c>From(YamlValue)</c> reads itself.
/// </summary>
static class YamlBinder
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;

    public static object? Bind(YamlValue value, Type type)
    {
        // An int? is read as an int, so empty text is refused for it as it is for an int.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(YamlValue))
            return value;
        // Tested before the built-in cases, so a type's own reader wins. DoNotWrapExceptions lets
        // its ContentException through instead of a TargetInvocationException.
        if (type.GetMethod("From", BindingFlags.Static | BindingFlags.Public, [typeof(YamlValue)]) is { } reader)
            return reader.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [value], null);
        if (type == typeof(string) || type.IsPrimitive || type.IsEnum || type == typeof(Color) || type == typeof(Sprite))
            return BindScalar(value, type);
        if (type == typeof(Vector2))
            return value.As<float[]>() is [var x, var y] ? new Vector2(x, y) : throw value.Mistake("expected two numbers");
        if (type == typeof(Vector3))
            return value.As<float[]>() is [var x, var y, var z] ? new Vector3(x, y, z) : throw value.Mistake("expected three numbers");
        if (type == typeof(Curve))
            return Curve.Linear([.. value.As<Vector2[]>().Select(key => (key.X, key.Y))]);
        if (type.IsArray)
            return BindArray(value, type.GetElementType()!);
        // Needs a parameterless constructor. Reflection does not enforce required members, which
        // is why Fill checks them itself.
        return Activator.CreateInstance(type)! switch
        {
            IList list => FillList(value, list, type.GenericTypeArguments[0]),
            IDictionary table => FillTable(value, table, type.GenericTypeArguments),
            var record => Fill(value, record),
        };
    }

    public static object Fill(YamlValue value, object record)
    {
        var type = record.GetType();
        foreach (var (name, entry) in value.Entries)
        {
            // An exact match is tried first, so two fields whose names differ only in case can
            // both be reached.
            if ((type.GetField(name, Members & ~BindingFlags.IgnoreCase) ?? type.GetField(name, Members)) is { } field)
                field.SetValue(record, Bind(entry, field.FieldType));
            else if (type.GetProperty(name, Members) is { SetMethod.IsPublic: true } property)
                property.SetValue(record, Bind(entry, property.PropertyType));
            else
                throw entry.Mistake($"{type.Name} has no such field");
        }
        // Runs after all entries are set, so a member that an existing object already holds counts
        // as present. Only null counts as missing.
        if (type.GetMembers(Members).FirstOrDefault(member => IsMissing(member, record)) is { } missing)
            throw value.Mistake($"{type.Name} needs {missing.Name}");
        Content.Remember(record, value);
        return record;
    }

    static bool IsMissing(MemberInfo member, object record) => member.IsDefined(typeof(RequiredMemberAttribute)) && member switch
    {
        FieldInfo field => field.GetValue(record) is null,
        PropertyInfo property => property.GetValue(record) is null,
        _ => false,
    };

    static object BindScalar(YamlValue value, Type type) =>
        Scalar(value.Text, type) ?? throw value.Mistake(
            type == typeof(Sprite) ? $"there is no picture art/{value.Text}.svg"
            : type.IsEnum ? $"'{value.Text}' is not one of {string.Join(", ", Enum.GetNames(type))}"
            : $"'{value.Text}' is not a valid {type.Name}");

    static object? Scalar(string text, Type type)
    {
        if (type == typeof(Sprite))
            return Assets.Sprite(text);
        if (type == typeof(Color))
            return Color.TryHex(text, out var color) ? color : null;
        // TryParse also accepts numbers, so "99" would pass without IsDefined when no member has
        // that value.
        if (type.IsEnum)
            return Enum.TryParse(type, text, ignoreCase: true, out object? member) && Enum.IsDefined(type, member) ? member : null;
        try
        {
            // The invariant culture makes 1.5 read the same on every machine. A value out of
            // range, such as 300 for a byte, ends as null and becomes BindScalar's complaint.
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return null;
        }
    }

    static Array BindArray(YamlValue value, Type element)
    {
        var items = value.Items;
        var array = Array.CreateInstance(element, items.Count);
        for (int i = 0; i < items.Count; i++)
            array.SetValue(Bind(items[i], element), i);
        return array;
    }

    static IList FillList(YamlValue value, IList list, Type element)
    {
        foreach (var item in value.Items)
            list.Add(Bind(item, element));
        return list;
    }

    static IDictionary FillTable(YamlValue value, IDictionary table, Type[] keyAndValue)
    {
        // Keys go through Scalar, not Bind, so a table's key type must be one that a single text
        // can express.
        foreach (var (key, entry) in value.Entries)
            table.Add(Scalar(key, keyAndValue[0]) ?? throw entry.Mistake($"not a valid {keyAndValue[0].Name}"),
                Bind(entry, keyAndValue[1]));
        return table;
    }
}
