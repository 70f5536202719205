using YamlDotNet.RepresentationModel;

namespace Tidewick.Scenes;

/// <summary>A piece of a content file that knows where it stands. A field of this type is left unread for its owner to interpret.</summary>
public sealed class YamlValue(string file, string fieldName, YamlNode node) : Asset
{
    public bool IsText => node is YamlScalarNode;
    public bool IsList => node is YamlSequenceNode;
    public bool IsEmpty => node is YamlScalarNode
    {
        Value: null or "" or "~",
        Style: not (YamlDotNet.Core.ScalarStyle.DoubleQuoted or YamlDotNet.Core.ScalarStyle.SingleQuoted)
    };

    /// <summary>Tells this piece from every other in the content.</summary>
    public string Location => $"{file}:{node.Start.Line}:{node.Start.Column}";

    public string Text => (node as YamlScalarNode ?? throw Mistake("expected a single value")).Value ?? "";

    public IReadOnlyList<YamlValue> Items => IsEmpty ? [] :
        [.. (node as YamlSequenceNode ?? throw Mistake("expected a list")).Children.Select(item => new YamlValue(file, fieldName, item))];

    public IReadOnlyList<(string Key, YamlValue Value)> Entries => IsEmpty ? [] :
    [
        .. (node as YamlMappingNode ?? throw Mistake("expected names with values")).Children
            .Select(entry => (entry.Key.ToString(), new YamlValue(file, entry.Key.ToString(), entry.Value))),
    ];

    public T As<T>() => (T)YamlBinder.Bind(this, typeof(T))!;

    /// <summary>Sets the named fields of something that already exists.</summary>
    public T Into<T>(T record) where T : class => (T)YamlBinder.Fill(this, record);

    public ContentException Mistake(string complaint) =>
        new($"{file}:{node.Start.Line}: {(fieldName.Length > 0 ? $"'{fieldName}': " : "")}{complaint}");
}
