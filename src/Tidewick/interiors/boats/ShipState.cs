namespace Tidewick;

/// <summary>One facing of the drivable boat, with its picture for each boat.</summary>
public class ShipState : Component
{
    public SceneObject?[] boats = [];

    public void DisableAll()
    {
        foreach (var boat in boats.Where(boat => boat.Exists()))
            boat!.SetActive(false);
        Owner.SetActive(false);
    }
}
