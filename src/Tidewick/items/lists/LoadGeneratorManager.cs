namespace Tidewick;

/// <summary>Fills the lists that are built once, when their scene starts.</summary>
public sealed class LoadGeneratorManager : Component
{
    public ItemGenerator[] itemGenerators = [];

    protected override void OnStart()
    {
        foreach (var generator in itemGenerators.Where(generator => generator.Exists()))
            generator.CallAfter(0, generator.Generate);
    }
}
