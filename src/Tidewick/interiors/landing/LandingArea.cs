namespace Tidewick;

/// <summary>A stretch of coast where the boat can lie and the avatar steps ashore.</summary>
public class LandingArea : Component
{
    /// <summary>The tag of its colliders.</summary>
    public const string Tag = "LandingArea";

    /// <summary>Each is named as the boat that lies there.</summary>
    public SceneObject[] boatPoints = [];

    public SceneObject playerPoint;

    /// <summary>Saved in a comma-separated record, so it may hold no comma.</summary>
    public string uniqueID = "";

    public bool isDefaultPort;

    /// <summary>Cannot be walked to from the default port.</summary>
    public bool isOffshore;

    public SceneObject? GetPoint() => Array.Find(boatPoints, point => point.Name == Ship.instance.ship.uniqueName);

    // Delayed until every component has started, and so until the remembered area has been restored.
    protected override void OnStart() => CallAfter(0, CheckDefaultPort);

    void CheckDefaultPort()
    {
        if (isDefaultPort && LandingManager.instance.Exists() && !LandingManager.instance.currentLandingArea.Exists())
            StartRoutine(MoorWhenBuilt());
    }

    IEnumerator<Wait> MoorWhenBuilt()
    {
        yield return Wait.Until(() => LandingManager.IsBoatBuilt);
        LandingManager.instance.SetLandingArea(this);
    }
}
