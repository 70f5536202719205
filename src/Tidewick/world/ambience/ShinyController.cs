namespace Tidewick;

/// <summary>Flashes the pictures of an object that was tapped or hit.</summary>
public sealed class ShinyController : Component
{
    public ShinyObject[] shinyObjects = [];

    public void Shiny(float speed)
    {
        foreach (var flash in shinyObjects.Where(flash => flash.Exists()))
        {
            flash.Owner.SetActive(true);
            flash.Shiny(speed);
        }
    }
}
