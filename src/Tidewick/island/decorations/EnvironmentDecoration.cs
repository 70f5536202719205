namespace Tidewick;

/// <summary>Anything on the island that the editor knows: which item it is, what may be done to it, and its looks meanwhile.</summary>
public sealed class EnvironmentDecoration : Component
{
    public WorldSpaceChecker? worldSpaceChecker;

    /// <summary>The catalogue name of its item; empty for the scene's own objects.</summary>
    public string itemReferencePath = "";

    /// <summary>Which of the item's variants it is.</summary>
    public int rot;

    /// <summary>It goes when ground within this distance turns to water.</summary>
    public float radius = 1;

    public bool canMove = true;
    public bool autoAdd;
    public bool canDelete = true;
    public bool isPier;

    /// <summary>Children, pitched flat, that stay upright on screen while the decoration turns.</summary>
    public SceneObject[] lockRotation = [];

    /// <summary>A pier stands on a shore.</summary>
    public bool validPos;

    /// <summary>It shows the blocked or the selected look.</summary>
    public bool activedState;

    public bool moving;
    public bool alreadyPut;

    Vector3[]? restAngles;

    public ItemValues? ItemReference => itemReferencePath == "" ? null : Items.instance.GetItem(itemReferencePath);

    /// <summary>In whole degrees.</summary>
    public int Yaw => Maths.RoundToInt(Owner.LocalAngles.Y);

    static EditMapManager Editor => EditMapManager.instance;

    /// <summary>A copy under the template's own name, by which its variant is told later.</summary>
    public static EnvironmentDecoration Create(SceneObject template, SceneObject parent, Vector3 position)
    {
        var copy = Stage.Copy(template, position, Quaternion.Identity, parent);
        copy.Name = template.Name;
        return copy.Get<EnvironmentDecoration>();
    }

    public IEnumerator<Wait> StartDelayed()
    {
        yield return Wait.While(() => LocalSettings.instance.OrNull()?.environmentDecoration.Count == 0);
        LocalSettings.instance.OrNull()?.environmentDecoration.Add(this);

        // A tree may grow back while decorations are being arranged.
        if (OpenScreens.IslandEditor && Editor.dragItemScreen.ActiveSelf)
            EnableSpaceChecker();
    }

    public void UpdateDirectionDelayed()
    {
        // Under a right-angle pitch, roll reads back as yaw, so the angles are read only once.
        restAngles ??= [.. lockRotation.Select(child => child.LocalAngles)];
        foreach (var (child, rest) in lockRotation.Zip(restAngles))
            child.LocalAngles = rest.WithZ(Owner.LocalAngles.Y);
    }

    public void MovingTrue()
    {
        moving = true;
        StartRoutine(MovingUpdate());
    }

    /// <summary>Moves it, and has its height worked out again so that it sorts rightly there.</summary>
    public void PutAt(Vector3 position)
    {
        Owner.Position = position;
        Owner.GetInChildren<Object3DTo2D>()?.Enabled = true;
    }

    public void SetActivedState() => Wear(Editor.spritesColor, isMarked: true);

    public void SetDeactivedState() => Wear(Editor.spritesDefault, isMarked: false);

    public void SetActiveSelectedItem() => Wear(Editor.spritesSelected, isMarked: true);

    public bool CanPlace() => worldSpaceChecker.Exists() && !worldSpaceChecker.HasColliderInside() && !activedState;

    /// <summary>Pays for a decoration dragged from the palette. The drag writes its record.</summary>
    public void Place()
    {
        if (ItemReference is not { } item || !LocalSettings.instance.Exists() || !MyIsland.instance.Exists())
            return;
        item.RemoveGlobal(1);
        LocalSettings.instance.environmentDecoration.Add(this);
        moving = false;
        Editor.BuildItems(false);
    }

    public void EnableSpaceChecker() => worldSpaceChecker.OrNull()?.Owner.SetActive(true);

    public void DisableSpaceChecker() => worldSpaceChecker.OrNull()?.Owner.SetActive(false);

    protected override void OnEnable()
    {
        CallAfter(0, UpdateDirectionDelayed);
        if (MyIsland.instance.Exists() && !MyIsland.instance.allEnvironmentDecorations.Contains(Owner))
            MyIsland.instance.allEnvironmentDecorations.Add(Owner);
    }

    protected override void OnStart()
    {
        if (!autoAdd || alreadyPut)
            return;
        StartRoutine(StartDelayed());
        alreadyPut = true;
    }

    IEnumerator<Wait> MovingUpdate()
    {
        while (moving)
        {
            UpdateDirectionDelayed();
            yield return Wait.Frame;
        }
        UpdateDirectionDelayed();
    }

    void Wear(Color look, bool isMarked)
    {
        activedState = isMarked;
        Owner.Retint(look, Editor.spritesDefault, Editor.spritesColor, Editor.spritesSelected);
    }
}
