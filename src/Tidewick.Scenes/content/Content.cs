using System.Runtime.CompilerServices;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Tidewick.Scenes;

/// <summary>Reads the YAML files of the content folder into fresh records or components.</summary>
public static class Content
{
    static ContentFolder Folder => Runtime.Current.Content;
    static ConditionalWeakTable<object, YamlValue> Origins => Runtime.Slot<ConditionalWeakTable<object, YamlValue>>();

    public static T Load<T>(string file) => Read(file).As<T>();

    /// <summary>The entries of every file in a folder, in the order of the file names.</summary>
    public static List<T> LoadAll<T>(string folder) => [.. Files(folder).SelectMany(Load<List<T>>)];

    public static IReadOnlyList<string> Files(string folder) => Folder.Cached(folder, () => Folder.List(folder, "*.yaml"));

    public static YamlValue Read(string file) => Folder.Cached(file, () => Parse(file, Folder.ReadText(file)));

    public static YamlValue Parse(string file, string text)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            return new YamlValue(file, "", stream.Documents.Count > 0 ? stream.Documents[0].RootNode : new YamlScalarNode(""));
        }
        catch (YamlException error)
        {
            throw new ContentException($"{file}:{error.Start.Line}: {error.Message}");
        }
    }

    /// <summary>Refuses a loaded record, such as one that names something that does not exist, by its file and line.</summary>
    public static void Require(bool holds, object record, string complaint)
    {
        if (!holds)
            throw Mistake(record, complaint);
    }

    public static ContentException Mistake(object record, string complaint) =>
        Origins.TryGetValue(record, out var origin) ? origin.Mistake(complaint) : new ContentException(complaint);

    internal static void Remember(object record, YamlValue origin) => Origins.AddOrUpdate(record, origin);
}
