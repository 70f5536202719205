/*
 * Splits a written step into verb, value and options, and hands the options out once. Optional,
 * Required and Option remove what they return, so RefuseLeftovers must come after the last of
 * them.
 */
namespace Tidewick.Scenes;

/// <summary>One step as written: a lone verb, or a verb with its value followed by options. Unused options are refused.</summary>
sealed class WrittenStep
{
    readonly Dictionary<string, YamlValue> options;

    public WrittenStep(YamlValue written, StepScope scope)
    {
        (Verb, Value) = written.IsText ? (written.Text, written) : (written.Entries[0].Key, scope.Resolve(written.Entries[0].Value));
        // The first entry is the verb, so "if" followed by "goto" leaves one option. Names
        // starting with $ are replaced here by the scope's parameters.
        options = written.IsText ? [] : written.Entries.Skip(1).ToDictionary(entry => entry.Key, entry => scope.Resolve(entry.Value));
    }

    public string Verb { get; }
    public YamlValue Value { get; }
    public bool On => Value.As<bool>();

    /// <summary>
    /// Asking twice for one name gives null the second time.
    /// </summary>
    public YamlValue? Optional(string name) => options.Remove(name, out var value) ? value : null;

    public YamlValue Required(string name) => Optional(name) ?? throw Value.Mistake($"this step needs '{name}'");

    public T Option<T>(string name, T fallback) => Optional(name) is { } value ? value.As<T>() : fallback;

    public void RefuseLeftovers()
    {
        if (options.Values.FirstOrDefault() is { } unused)
            throw unused.Mistake($"'{Verb}' has no such option");
    }
}
