namespace Tidewick;

public enum MenuGroup { None, Main, Overlay }

/// <summary>What a <see cref="MenuScreen"/> shows.</summary>
public class MenuData
{
    /// <summary>The screen must be redrawn.</summary>
    public bool dirt;
}

/// <summary>A named screen that <see cref="MenuManager"/> switches with the others of its group.</summary>
public class MenuScreen : Component
{
    public MenuGroup group;
    public string name = "";
    public bool isDefault;
    public MenuData? data;

    /// <summary>Redraws the screen from <see cref="data"/>.</summary>
    public virtual void update()
    {
    }

    public void build(MenuData? data)
    {
        this.data = data;
        update();
    }

    public void set() => MenuManager.instance.setMenu(name);

    public void hide() => MenuManager.instance.hideActual(group);

    public void back() => MenuManager.instance.backMenu(group);

    protected override void OnCreate() => MenuManager.instance.addMenu(this);

    protected override void OnUpdate()
    {
        if (data is not { dirt: true })
            return;
        update();
        data.dirt = false;
    }

    protected override void OnDestroy()
    {
        if (MenuManager.instance.Exists())
            MenuManager.instance.removeMenu(this);
    }
}
